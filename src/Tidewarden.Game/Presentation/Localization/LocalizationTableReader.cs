using Tidewarden.Game.Config;
using Language = Tidewarden.Game.Presentation.Localization.LocalizationService.Language;

namespace Tidewarden.Game.Presentation.Localization;

/// <summary>One fault of the text table, at a line of its file (1-based; 0 for the file as a whole).</summary>
public sealed record LocalizationTableProblem(int Line, string Message)
{
    public override string ToString() => Line > 0 ? $"line {Line}: {Message}" : Message;
}

/// <summary>What reading the text table gave: its rows, and every fault found.</summary>
public sealed record LocalizationTableReadResult(LocalizationStorage Storage, IReadOnlyList<LocalizationTableProblem> Problems);

/// <summary>
/// Reads the text table: tab-separated, a header row "code" followed by the twelve language codes in any
/// order, then one row per code. Blank lines and lines starting with '#' are skipped so the file can be
/// laid out in sections. A line break inside a text is written as backslash-n.
/// </summary>
public static class LocalizationTableReader
{
    public const string RelativePath = "localisation/texts.tsv";
    public const string CodeColumn = "code";

    /// <summary>Reads the table of the content folder; throws <see cref="ContentException"/> naming every fault.</summary>
    public static LocalizationStorage Load(string contentRoot)
    {
        var fullPath = Path.Combine(contentRoot, RelativePath);
        if (!File.Exists(fullPath)) throw ContentException.At(RelativePath, "$", "the file is missing");
        var result = Read(File.ReadAllText(fullPath));
        if (result.Problems.Count == 0) return result.Storage;
        throw new ContentException(result.Problems
            .Select(p => new ContentFault(RelativePath, p.Line > 0 ? $"line {p.Line}" : "$", p.Message))
            .ToList());
    }

    public static LocalizationTableReadResult Read(string text)
    {
        var storage = new LocalizationStorage();
        var problems = new List<LocalizationTableProblem>();
        var codes = new HashSet<string>();
        Language[]? columns = null;
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].TrimEnd('\r');
            if (line.Length == 0 || line[0] == '#') continue;
            var cells = line.Split('\t');
            var lineNumber = i + 1;
            if (columns is null)
            {
                columns = ReadHeader(cells, lineNumber, problems);
                continue;
            }

            var row = ReadRow(cells, columns, lineNumber, problems);
            if (row is null) continue;
            if (codes.Add(row.code)) storage.localizations.Add(row);
            else problems.Add(new(lineNumber, $"the code \"{row.code}\" has a row already"));
        }

        if (columns is null) problems.Add(new(0, "no header row"));
        return new LocalizationTableReadResult(storage, problems);
    }

    private static Language[] ReadHeader(string[] cells, int line, List<LocalizationTableProblem> problems)
    {
        if (cells[0] != CodeColumn) problems.Add(new(line, $"the first column must be \"{CodeColumn}\", found \"{cells[0]}\""));
        var columns = new Language[cells.Length - 1];
        for (var c = 1; c < cells.Length; c++)
        {
            var language = LocalizationService.GetLanguageByString(cells[c]);
            if (language == Language.None) problems.Add(new(line, $"column {c + 1} \"{cells[c]}\" is not a language code"));
            else if (Array.IndexOf(columns, language, 0, c - 1) >= 0) problems.Add(new(line, $"the language \"{cells[c]}\" has two columns"));
            columns[c - 1] = language;
        }

        foreach (var language in LocalizationService.AllLanguages)
            if (Array.IndexOf(columns, language) < 0)
                problems.Add(new(line, $"no column for the language \"{LocalizationService.GetLanguageString(language)}\""));
        return columns;
    }

    private static LocalizationElement? ReadRow(string[] cells, Language[] columns, int line, List<LocalizationTableProblem> problems)
    {
        if (cells.Length != columns.Length + 1)
        {
            problems.Add(new(line, $"\"{cells[0]}\" has {cells.Length} cells, the header has {columns.Length + 1}"));
            return null;
        }

        if (cells[0].Length == 0)
        {
            problems.Add(new(line, "a row without a code"));
            return null;
        }

        var row = new LocalizationElement { code = cells[0] };
        // A column that is not a language was already reported with the header.
        for (var c = 0; c < columns.Length; c++)
            if (columns[c] != Language.None) row.SetText(columns[c], cells[c + 1]);
        return row;
    }
}
