using System.Globalization;
using System.Text.Json;
using CoilVale.Engine.Animation;
using CoilVale.Engine.Services.DataTables;
using CoilVale.Engine.Templates;
using CoilVale.Engine.Text;
using CoilVale.Game.Tests.DataTables;

namespace CoilVale.Game.Tests.Content;

/// <summary>
/// Everything the game loads from its content folder, read once the way the game reads it: the tables through
/// their row classes, the atlases and pictures, the rigs, the layout templates, the dictionaries and the fonts.
/// Faults that stop a file from loading at all are kept, not thrown, so that one run lists all of them.
/// </summary>
public sealed class ShippedContent : IDisposable
{
    public const string DictionaryFile = "Default.json";
    public const string BuiltInDictionary = "Assets/GameMain/Configs/DefaultDictionary.json";
    private const string RigExtension = ".json";
    private const string LanguageMember = "Language";

    private readonly Dictionary<string, Dictionary<int, int>> _lineOfId = [];

    public ShippedContent()
    {
        Tables = new ShippedTables();
        Sprites = new ContentSprites(Root);
        Rigs = ReadRigs();
        Templates = new TemplateLibrary(AppContext.BaseDirectory, Sprites);
        Templates.Components.Register(typeof(GameApplication).Assembly);
        Dictionaries = ReadDictionaries();
        BuiltInTexts = ReadBuiltInTexts();
        Fonts = FontLibrary.Load(Path.Combine(Root, "Fonts"));
    }

    /// <summary>The content root, "Assets/GameMain/ZResources" beside the test program.</summary>
    public static string Root => ShippedTables.ContentRoot;

    public ShippedTables Tables { get; }

    public ContentSprites Sprites { get; }

    /// <summary>Rigs by path without extension ("Entity/Head/SnakeFace_100").</summary>
    public Dictionary<string, SkeletonData> Rigs { get; }

    public List<string> RigFaults { get; } = [];

    public TemplateLibrary Templates { get; }

    /// <summary>Each dictionary file by path ("Localization/English/Dictionaries/Default.json").</summary>
    public Dictionary<string, ShippedDictionary> Dictionaries { get; }

    public List<string> DictionaryFaults { get; } = [];

    /// <summary>The launch scene's own texts by language, which the dictionaries are added to (none when absent).</summary>
    public Dictionary<string, Dictionary<string, string>> BuiltInTexts { get; }

    public FontLibrary Fonts { get; }

    public IReadOnlyDictionary<string, string> English => Tables.EnglishTexts;

    public static string DictionaryPath(string language) => $"Localization/{language}/Dictionaries/{DictionaryFile}";

    /// <summary>"DataTables/Txt/SkinInfo.txt:17 (row 12)": the file and line of a row, found by its id.</summary>
    public string Where<T>(T row) where T : IDataRow
    {
        string table = typeof(T).Name["ZF".Length..];
        if (!_lineOfId.TryGetValue(table, out Dictionary<int, int>? lines))
        {
            lines = ReadRowLines(table);
            _lineOfId[table] = lines;
        }

        return $"DataTables/Txt/{table}.txt:{lines.GetValueOrDefault(row.Id)} (row {row.Id})";
    }

    public bool HasText(int id) => English.ContainsKey(id.ToString(CultureInfo.InvariantCulture));

    public void Dispose() => Fonts.Dispose();

    // Rows keep file order and ids are unique in a table, so the id finds the line.
    private static Dictionary<int, int> ReadRowLines(string table)
    {
        var lines = new Dictionary<int, int>();
        string[] text = File.ReadAllLines(ShippedTables.TablePath(table));
        for (int i = 0; i < text.Length; i++)
        {
            string[] cells = text[i].Split('\t');
            if (text[i].Length > 0 && text[i][0] != '#' && cells.Length > 1
                && int.TryParse(cells[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int id))
            {
                lines.TryAdd(id, i + 1);
            }
        }

        return lines;
    }

    private Dictionary<string, SkeletonData> ReadRigs()
    {
        var rigs = new Dictionary<string, SkeletonData>(StringComparer.Ordinal);
        string folder = Path.Combine(Root, "Entity");
        foreach (string file in Directory.EnumerateFiles(folder, "*" + RigExtension, SearchOption.AllDirectories).Order())
        {
            string path = Path.GetRelativePath(Root, file).Replace('\\', '/')[..^RigExtension.Length];
            try
            {
                rigs[path] = SkeletonDataReader.Read(File.ReadAllText(file), path + RigExtension, Sprites.GetSprite);
            }
            catch (Exception e) when (e is InvalidDataException or ArgumentException)
            {
                RigFaults.Add($"{path}{RigExtension}: {e.Message}");
            }
        }

        return rigs;
    }

    private Dictionary<string, ShippedDictionary> ReadDictionaries()
    {
        var dictionaries = new Dictionary<string, ShippedDictionary>(StringComparer.Ordinal);
        string folder = Path.Combine(Root, "Localization");
        foreach (string file in Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories).Order())
        {
            string path = Path.GetRelativePath(Root, file).Replace('\\', '/');
            string language = path.Split('/')[1];
            try
            {
                dictionaries[path] = ReadDictionary(path, language, File.ReadAllText(file));
            }
            catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException)
            {
                DictionaryFaults.Add($"{path}: {e.Message}");
            }
        }

        return dictionaries;
    }

    private Dictionary<string, Dictionary<string, string>> ReadBuiltInTexts()
    {
        string file = Path.Combine(AppContext.BaseDirectory, BuiltInDictionary);
        if (!File.Exists(file))
        {
            return [];
        }

        try
        {
            return ReadLanguages(BuiltInDictionary, File.ReadAllText(file));
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException)
        {
            DictionaryFaults.Add($"{BuiltInDictionary}: {e.Message}");
            return [];
        }
    }

    // As the game reads a dictionary: the object of the folder's language gives the texts.
    private ShippedDictionary ReadDictionary(string path, string language, string json)
    {
        Dictionary<string, Dictionary<string, string>> languages = ReadLanguages(path, json);
        if (!languages.TryGetValue(language, out Dictionary<string, string>? texts) || texts.Count == 0)
        {
            DictionaryFaults.Add($"{path}: no texts for the language '{language}'");
            texts = [];
        }

        return new ShippedDictionary(path, language, texts);
    }

    // An array of language objects, each with its "Language" name and texts by key; a key said twice is refused.
    private Dictionary<string, Dictionary<string, string>> ReadLanguages(string path, string json)
    {
        using JsonDocument document = JsonDocument.Parse(json);
        var languages = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        foreach (JsonElement entry in document.RootElement.EnumerateArray())
        {
            string language = entry.GetProperty(LanguageMember).GetString() ?? string.Empty;
            if (!languages.TryGetValue(language, out Dictionary<string, string>? texts))
            {
                texts = new Dictionary<string, string>(StringComparer.Ordinal);
                languages[language] = texts;
            }

            foreach (JsonProperty text in entry.EnumerateObject())
            {
                if (text.Name != LanguageMember && !texts.TryAdd(text.Name, text.Value.GetString() ?? string.Empty))
                {
                    DictionaryFaults.Add($"{path}: key '{text.Name}' appears twice for {language}");
                }
            }
        }

        return languages;
    }
}
