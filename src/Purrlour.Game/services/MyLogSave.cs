using System.Text;

namespace Purrlour.Game;

/// <summary>Copies every log line into this launch's own file.</summary>
public sealed class MyLogSave : Component
{
    private readonly StringBuilder m_logStr = new();
    private string m_logFileSavePath = "";

    protected override void OnCreate()
    {
        string folder = Path.Combine(World.Platform.DataFolder, "logs");
        m_logFileSavePath = $"{folder}/output_{World.Platform.LocalTime:yyyyMMdd_HHmmss}.log";
        Log.Info(m_logFileSavePath);
        World.Logged += entry => OnLogCallBack(entry.Message, entry.StackTrace, entry.Level);
        Log.Info("日志存储测试");
    }

    // The file is closed after every entry, so that the last lines before a crash are in it.
    private void OnLogCallBack(string condition, string stackTrace, LogLevel type)
    {
        string level = type == LogLevel.Info ? "Log" : type.ToString();
        m_logStr.AppendLine($"【{World.Platform.LocalTime:HH:mm:ss}】【{level}】{condition}\n{stackTrace}\n");
        Disk.Append(m_logFileSavePath, m_logStr.ToString());
        m_logStr.Clear();
    }
}
