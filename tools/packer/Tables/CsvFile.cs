using System.Text;

namespace Packer.Tables;

/// <summary>A line of a CSV file; with quoted line breaks, the line on which it begins.</summary>
public sealed record CsvRow(SourceFile File, int Line, IReadOnlyList<string> Cells);

/// <summary>Reads comma-separated values. Cells may be quoted; blank lines and those that begin with "#" are skipped.</summary>
public static class CsvFile
{
    public static List<CsvRow> Read(SourceFile file)
    {
        var text = file.Text.ReplaceLineEndings("\n") + "\n";
        List<CsvRow> rows = [];
        for (int at = 0, line = 1; at < text.Length; line++)
        {
            if (text[at] is '#' or '\n')
            {
                at = text.IndexOf('\n', at) + 1;
                continue;
            }

            var start = at;
            List<string> cells = [];
            do
                cells.Add(ReadCell(text, ref at)
                    ?? throw file.Error(line, $"Column {cells.Count + 1} has a stray quotation mark."));
            while (text[at++] == ',');
            rows.Add(new(file, line, cells));
            line += text.AsSpan(start..at).Count('\n') - 1;
        }
        return rows;
    }

    // Stops on the comma or line break after the cell.
    private static string? ReadCell(string text, ref int at)
    {
        if (text[at] != '"')
            return text[at..(at = text.IndexOfAny([',', '\n'], at))];

        var cell = new StringBuilder();
        while (text.IndexOf('"', ++at) is >= 0 and var quote)
        {
            cell.Append(text.AsSpan(at..quote));
            at = quote + 1;
            if (text[at] != '"')
                return text[at] is ',' or '\n' ? cell.ToString() : null;
            cell.Append('"');
        }
        return null;
    }
}
