/*
 * Turns indented text into a tree of OutlineLine records. Parse splits each line with SplitWords
 * and keeps a stack of the lines still open, whose top is the parent of the next line. SplitWords
 * also serves on its own for lists inside a single value.
 */
using System.Text;

namespace Purrlour.Engine;

/// <summary>Reads the syntax that templates, clips and sounds share: lines of words, nested by indentation.</summary>
/// <remarks>
/// Spaces inside "quotes" and [brackets] stay in their word. A word that starts with // begins a comment.
/// </remarks>
public static class Outline
{
    public static IReadOnlyList<OutlineLine> Parse(string file, string text)
    {
        var top = new List<OutlineLine>();
        // The entry at -1 is below any real indent, so it is never popped and there is always a
        // list to add to.
        var open = new Stack<(int Indent, List<OutlineLine> Children)>([(-1, top)]);
        int number = 0;
        foreach (ReadOnlySpan<char> line in text.AsSpan().EnumerateLines())
        {
            var location = new SourceLocation(file, ++number);
            List<string> words = SplitWords(line, location);
            // Blank and comment lines close nothing, whatever their indent, but they still count
            // towards line numbers.
            if (words.Count == 0)
                continue;

            int indent = line.Length - line.TrimStart().Length;
            // Closes lines indented as far or farther. With indents 0, 2, 4, 2, the last line
            // closes 4 and 2 and becomes a sibling of the first 2.
            while (open.Peek().Indent >= indent)
                open.Pop();

            var children = new List<OutlineLine>();
            open.Peek().Children.Add(new OutlineLine(location, words, children));
            // The record and the stack share this list, so later lines fill in the children of a
            // record already added.
            open.Push((indent, children));
        }

        return top;
    }

    public static List<string> SplitWords(ReadOnlySpan<char> line, SourceLocation location)
    {
        var words = new List<string>();
        var word = new StringBuilder();
        bool quoted = false;
        int depth = 0;
        for (int i = 0; i < line.Length; i++)
        {
            char c = line[i];
            // Only the start of a word counts, so 'a//b' stays whole.
            if (word.Length == 0 && line[i..].StartsWith("//"))
                break;

            // Brackets inside quotes are not counted. Quotes and brackets stay in the word, where
            // Literal.Text and Literal.Items look for them.
            if (c == '"')
                quoted = !quoted;
            else if (!quoted && c is '[' or ']')
                depth += c == '[' ? 1 : -1;

            if (quoted || depth > 0 || !char.IsWhiteSpace(c))
                word.Append(c);
            else
                EndWord();
        }

        // Checked before the last word is ended, so that the message can still show it.
        if (quoted || depth != 0)
            throw location.Error($"unbalanced quote or bracket in '{word}'");

        EndWord();
        return words;

        void EndWord()
        {
            if (word.Length > 0)
                words.Add(word.ToString());
            word.Clear();
        }
    }
}
