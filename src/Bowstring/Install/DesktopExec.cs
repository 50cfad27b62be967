using System.Text;

namespace Bowstring.Install;

/// <summary>
/// An Exec line of a desktop entry, by its quoting rules: an argument with a reserved character is put in
/// double quotes with <c>"</c>, <c>`</c>, <c>$</c> and <c>\</c> escaped by a backslash, a <c>%</c> is
/// doubled (a lone one would be read as a field code), and the line as a whole is then escaped as any
/// string value is (each backslash doubled once more).
/// </summary>
internal static class DesktopExec
{
    private const string Reserved = " \t\n\"'\\><~|&;$*?#()`";

    public static string CommandLine(IReadOnlyList<string> command)
    {
        ArgumentOutOfRangeException.ThrowIfZero(command.Count);
        return StringValue(string.Join(' ', command.Select(Argument)));
    }

    private static string Argument(string argument)
    {
        var doubled = argument.Replace("%", "%%", StringComparison.Ordinal);
        if (doubled.Length > 0 && doubled.IndexOfAny(Reserved.ToCharArray()) < 0)
        {
            return doubled;
        }

        var quoted = new StringBuilder("\"");
        foreach (var c in doubled)
        {
            if (c is '"' or '`' or '$' or '\\')
            {
                quoted.Append('\\');
            }

            quoted.Append(c);
        }

        return quoted.Append('"').ToString();
    }

    private static string StringValue(string text)
    {
        var escaped = new StringBuilder();
        foreach (var c in text)
        {
            escaped.Append(c switch
            {
                '\\' => @"\\",
                '\n' => @"\n",
                '\t' => @"\t",
                '\r' => @"\r",
                _ => c.ToString(),
            });
        }

        return escaped.ToString();
    }
}
