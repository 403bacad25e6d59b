namespace CoilVale.Game.Tests.Content;

/// <summary>
/// Collects every broken reference of a walk so that one run lists them all; each line names the file and
/// the row or node it was found in.
/// </summary>
public sealed class ContentProblems
{
    private readonly List<string> _lines = [];

    public int Count => _lines.Count;

    public void Add(string where, string problem) => _lines.Add($"{where}: {problem}");

    /// <summary>Runs a check that throws on its first fault (a parser, a reader) and records that fault.</summary>
    public void Catch(string where, Action check)
    {
        try
        {
            check();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Add(where, e.Message);
        }
    }

    public void AssertNone(string what)
    {
        if (_lines.Count == 0)
        {
            return;
        }

        Assert.Fail($"{_lines.Count} {what}:{Environment.NewLine}{string.Join(Environment.NewLine, _lines)}");
    }
}
