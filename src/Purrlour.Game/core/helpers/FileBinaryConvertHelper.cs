/*
 * Reads a missing file as an empty array, just like an empty file, and deletes any old file before
 * writing.
 */
namespace Purrlour.Game;

/// <summary>Whole files to and from bytes.</summary>
public static class FileBinaryConvertHelper
{
    public static byte[] File2Bytes(string path) => File.Exists(path) ? File.ReadAllBytes(path) : [];

    public static void Bytes2File(byte[] buff, string savepath)
    {
        File.Delete(savepath);
        File.WriteAllBytes(savepath, buff);
    }
}
