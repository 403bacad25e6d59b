/*
 * Pins down the contracts of small framework types: the single-instance base class, the list
 * pools, the storable dictionary, the list wrappers that accept null and the two JSON writers. The
 * tests of instances and pools begin with ProcessState.ResetAll, because that state is static and
 * could carry over from another test. Counter and Record are fixtures built to expose when
 * construction happens and which members are serialised.
 */
using System.Text.Json.Serialization;
using CoilVale.Engine.Hosting;
using CoilVale.Game.Framework;

namespace CoilVale.Game.Tests.Framework;

public sealed class BuildingBlockTests
{
    private sealed class Counter : ZFInstance<Counter>
    {
        /// <summary>
        /// Survives ResetAll, as the expected total of 2 after the second reset shows, so the test
        /// sets it to zero itself.
        /// </summary>
        public static int Made;

        private Counter()
        {
            Made++;
            // Reads Instance while construction is still under way, where the test expects null.
            // InitData runs later and already sees the finished object.
            SeenInConstructor = Instance;
        }

        public static Counter? SeenInConstructor { get; private set; }

        public int Inits { get; private set; }

        public Counter? SeenInInit { get; private set; }

        public override void InitData()
        {
            Inits++;
            SeenInInit = Instance;
        }
    }

    [Fact]
    public void A_single_instance_is_made_once_initialised_once_and_made_anew_for_a_fresh_game()
    {
        ProcessState.ResetAll();
        Counter.Made = 0;

        var first = Counter.Instance;
        Assert.Same(first, Counter.Instance);
        Assert.Equal((1, 1), (Counter.Made, first.Inits));
        Assert.Same(first, first.SeenInInit);
        Assert.Null(Counter.SeenInConstructor);

        ProcessState.ResetAll();
        var second = Counter.Instance;
        Assert.NotSame(first, second);
        Assert.Equal((2, 1), (Counter.Made, second.Inits));
    }

    [Fact]
    public void The_list_pool_hands_back_the_last_list_first_and_empty()
    {
        ProcessState.ResetAll();
        var a = ListPool<int>.Spawn();
        var b = ListPool.Spawn<int>();
        a.Add(1);
        b.Add(2);
        ListPool<int>.Despawn(a);
        ListPool.Despawn(b);

        // Both ListPool forms share one store, so b, returned last through the non-generic form,
        // comes first out of the generic one.
        Assert.Same(b, ListPool<int>.Spawn());
        Assert.Same(a, ListPool<int>.Spawn());
        Assert.Empty(a);
        Assert.Empty(b);
        Assert.Null(ListConvert.copy<int>(null));
        Assert.False(DictionaryConvert.containsKey<string, int>(null, "x"));
    }

    [Fact]
    public void A_storable_dictionary_rebuilds_from_equal_arrays_only_and_then_drops_them()
    {
        var dict = new ZFStringDictionary { ["a"] = "1", ["b"] = "2" };
        dict.OnBeforeSerialize();
        Assert.Equal(["a", "b"], dict.m_keys!);
        Assert.Equal(2, dict.Count);

        // Three keys against two values: the lengths differ, so nothing is rebuilt, the old
        // entries stay and the arrays are kept.
        dict.m_keys = ["x", "y", "z"];
        dict.m_values = ["1", "2"];
        dict.OnAfterDeserialize();
        Assert.Equal(["a", "b"], dict.Keys);
        Assert.NotNull(dict.m_keys);

        // Equal lengths trigger a rebuild that replaces a and b. The repeated key does not throw;
        // its later value wins.
        dict.m_keys = ["k", "k"];
        dict.m_values = ["first", "last"];
        dict.OnAfterDeserialize();
        Assert.Equal("last", Assert.Single(dict).Value);
        Assert.Null(dict.m_keys);
        Assert.Null(dict.m_values);
    }

    [Fact]
    public void Missing_lists_count_as_empty()
    {
        Assert.Equal(0, new ZFArray<int> { mValue = null }.Count);
        Assert.Equal(0, new ZFArrayControl { mValue = null }.Count);
        Assert.Equal(2, new ZFArrayControl([new Engine.Scene.Node("a"), new Engine.Scene.Node("b")]).Count);
        var control = new ZFDictionaryControl();
        Assert.Equal((0, false), (control.ListCount("absent"), control.ContainsKey("absent")));
        control.m_Value = null;
        Assert.Equal(0, control.Count);
        var list = new ZFList<string>();
        list.addData("x");
        Assert.Equal((1, 0), (list.size(), list.Id));
    }

    private enum Mood
    {
        Calm = 0,
        Glad = 3,
    }

    private sealed class Record
    {
        [JsonInclude]
        private int mCount = 7;

        public string userId = "u";
        public Mood mood = Mood.Glad;

        [JsonIgnore]
        public string Secret = "s";

        /// <summary>
        /// Since this is private, reading a Record back also shows that TryRead can build a type
        /// without a public constructor.
        /// </summary>
        private Record()
        {
        }

        /// <summary>
        /// Changes case both ways, so a value that came through the property can be told from the
        /// raw field: the field holds u, the property shows U.
        /// </summary>
        public string UserId
        {
            get => userId.ToUpperInvariant();
            set => userId = value.ToLowerInvariant();
        }

        public int Count => mCount;

        public static Record Make() => new();
    }

    [Fact]
    public void The_fields_writer_keeps_fields_and_the_mapper_adds_properties_with_case_sensitive_names()
    {
        var record = Record.Make();

        string fields = ZFJson.ToFieldJson(record);
        string mapped = ZFJson.ToMapperJson(record);

        // The exact text shows that a private field marked JsonInclude is written, an enum goes
        // out as its number, and Secret and both properties stay out.
        Assert.Equal("{\"mCount\":7,\"userId\":\"u\",\"mood\":3}", fields);
        Assert.Contains("\"UserId\":\"U\"", mapped);
        Assert.Contains("\"userId\":\"u\"", mapped);
        Assert.DoesNotContain("Secret", mapped);

        // Only userId is given, so mCount and mood must keep their initial values, 7 and Glad.
        var back = ZFJson.TryRead<Record>("{\"userId\":\"x\"}", ZFJson.MapperOptions)!;
        Assert.Equal((7, "x", Mood.Glad), (back.Count, back.userId, back.mood));
        Assert.Null(ZFJson.TryRead<Record>("not json", ZFJson.MapperOptions));
        Assert.Null(ZFJson.TryRead<Record>("null", ZFJson.FieldOptions));
    }
}
