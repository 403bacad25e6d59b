/*
 * Loads each table named in ZFDataTableNameList, plus the English dictionary, from the Assets
 * folder beside the test binaries, so that tests can query the game's data by row type. The
 * constructor does all of this reading and stops through Assert at the first table that has no row
 * class or does not parse, so a finished instance holds a complete set. Rows and Row then look
 * rows up by their CLR type, while Goods parses a single reward cell without using instance state.
 */
using System.Text.Json;
using CoilVale.Engine.Services.DataTables;
using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Tests.DataTables;

/// <summary>The 32 tables and the English dictionary as the game ships them, parsed once.</summary>
public sealed class ShippedTables
{
    public static readonly string ContentRoot = Path.Combine(AppContext.BaseDirectory, "Assets", "GameMain", "ZResources");

    private readonly Dictionary<Type, List<IDataRow>> _tables = [];

    public ShippedTables()
    {
        foreach (string name in ZFDataTableNameList.DataTableNames)
        {
            Assert.True(DataRowClassMap.TryGetForTable(name, out DataRowClass? rowClass), name);
            var rows = new List<IDataRow>();
            string asset = TablePath(name);
            Assert.True(DataTableParser.TryParse(asset, File.ReadAllBytes(asset), rowClass.Create, rows, out string error), error);
            // The key is the row type, so if two names shared one type, only the later table's
            // rows would remain.
            _tables[rowClass.RowType] = rows;
        }

        EnglishTexts = ReadEnglishTexts();
    }

    public IReadOnlyDictionary<string, string> EnglishTexts { get; }

    public static string TablePath(string name) => Path.Combine(ContentRoot, "DataTables", "Txt", name + ".txt");

    public List<T> Rows<T>() where T : IDataRow => _tables[typeof(T)].Cast<T>().ToList();

    public T? Row<T>(int id) where T : class, IDataRow => Rows<T>().FirstOrDefault(r => r.Id == id);

    /// <summary>A reward cell as goods (id, amount): doubled quotes collapse to one before the JSON is read.</summary>
    public static List<(int Gid, int Nums)> Goods(string rewardCell)
    {
        if (string.IsNullOrWhiteSpace(rewardCell))
        {
            return [];
        }

        using JsonDocument json = JsonDocument.Parse(rewardCell.Replace("\"\"", "\"", StringComparison.Ordinal));
        // ToList has to run before the method returns, because the elements read from the
        // JsonDocument that is disposed there.
        return json.RootElement.EnumerateArray()
            .Select(e => (e.GetProperty("gid").GetInt32(), e.GetProperty("nums").GetInt32()))
            .ToList();
    }

    private static Dictionary<string, string> ReadEnglishTexts()
    {
        string path = Path.Combine(ContentRoot, "Localization", "English", "Dictionaries", "Default.json");
        using JsonDocument json = JsonDocument.Parse(File.ReadAllText(path));
        var texts = new Dictionary<string, string>();
        foreach (JsonElement language in json.RootElement.EnumerateArray())
        {
            if (language.GetProperty("Language").GetString() != "English")
            {
                continue;
            }

            foreach (JsonProperty text in language.EnumerateObject())
            {
                // "Language" names the object's language; it is not a text.
                if (text.Name == "Language")
                {
                    continue;
                }

                // EnumerateObject yields repeated names, so TryAdd catches a key that occurs
                // twice, in one English object or across several. A JSON null is kept as an empty
                // text.
                Assert.True(texts.TryAdd(text.Name, text.Value.GetString() ?? string.Empty), $"text {text.Name} twice");
            }
        }

        return texts;
    }
}
