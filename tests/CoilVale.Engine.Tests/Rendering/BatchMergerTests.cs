/*
 * Checks that merging reorders draw items to save draw calls without changing what overlaps what.
 * Small layouts written as text go through Parse and Merge, and Order turns the result back into
 * text for comparison. A seeded random test then checks every overlapping pair against a copy
 * taken before the merge. Throughout, an item's colour serves as its identity, because its index
 * changes.
 */
using System.Numerics;
using CoilVale.Engine.Rendering;

namespace CoilVale.Engine.Tests.Rendering;

public sealed class BatchMergerTests
{
    private static readonly Texture2D[] Textures =
        [new(4, 4, null, "A"), new(4, 4, null, "B"), new(4, 4, null, "C")];

    private static readonly Material Outline = new(Material.OutlineShader);

    // Cell n is the square [n*200, n*200+100]; neighbouring cells do not touch.
    private static void Add(DrawList list, int texture, float x, float y, float size, uint tag, int clip = -1, Material? material = null,
        Vector4 extra = default)
    {
        // Add returns a reference to the slot in the list; without ref the lines below would fill
        // a local copy.
        ref var item = ref list.Add();
        item.Texture = Textures[texture];
        // Corners run from the smallest x and y along x first, then around. Overlap relies on this
        // order when it takes its limits from P0, P1 and P2.
        item.P0 = new Vector2(x, y);
        item.P1 = new Vector2(x + size, y);
        item.P2 = new Vector2(x + size, y + size);
        item.P3 = new Vector2(x, y + size);
        item.Color = tag;
        item.Clip = clip;
        item.Material = material;
        item.Extra0 = extra;
    }

    // Tokens: texture letter, cell digit, then 'c' for a clip, 'o'/'p' for outlines with two glyph boxes, 'n' for NaN corners.
    private static DrawList Parse(string layout)
    {
        var list = new DrawList();
        list.BeginPass(null, 1920, 1080, true, Color.White);
        list.AddClip(new ClipRect(0, 0, 500, 500));
        uint tag = 1;
        foreach (var token in layout.Split(' '))
        {
            // For example "A2c" becomes texture A at x = 400 with clip 0. The flag letters are
            // matched by case, so the texture letter C does not switch on the clip.
            float x = (token[1] - '0') * 200f;
            Material? material = token.Contains('o') || token.Contains('p') ? Outline : null;
            var extra = token.Contains('p') ? Vector4.One : Vector4.Zero;
            // NaN spoils only the x coordinates, and x + size is then NaN too; the y values stay
            // valid.
            Add(list, token[0] - 'A', token.Contains('n') ? float.NaN : x, 0, 100, tag++, token.Contains('c') ? 0 : -1, material, extra);
        }

        list.EndPass();
        return list;
    }

    /// <summary>
    /// The number after each letter is the tag, counted from 1 in the order of adding, not the
    /// cell. So "A0 B1 A2 B3" unmerged would read "A1 B2 A3 B4".
    /// </summary>
    private static string Order(DrawList list)
    {
        var parts = new List<string>();
        foreach (var item in list.Items)
        {
            parts.Add(item.Texture!.Name + item.Color.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        return string.Join(' ', parts);
    }

    [Theory]
    // Apart on screen: the later A joins the first.
    [InlineData("A0 B1 A2 B3", "A1 A3 B2 B4", 2)]
    // The second A lies on the B: the order stands.
    [InlineData("A0 B0 A0", "A1 B2 A3", 3)]
    // It may pass a run that overlaps an earlier item of its own run but not itself.
    [InlineData("A0 B1 C0 A2", "A1 A4 B2 C3", 3)]
    [InlineData("A0 B1 A1", "A1 B2 A3", 3)]
    // Another clip or outline box is another draw call, wherever it lies.
    [InlineData("A0 B1 A2c", "A1 B2 A3", 3)]
    [InlineData("A0o B1 A2o A3p", "A1 A3 B2 A4", 3)]
    // Corners that are no numbers never move past anything.
    [InlineData("A0 B1 A2n", "A1 B2 A3", 3)]
    public void Items_drawn_alike_gather_into_one_run_unless_an_item_between_them_overlaps(string layout, string expected, int batches)
    {
        var list = Parse(layout);
        new BatchMerger().Merge(list);

        Assert.Equal(expected, Order(list));
        Assert.Equal(batches, DrawBatching.CountBatches(list));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Merging_keeps_every_item_in_its_pass_and_every_overlapping_pair_in_order(int seed)
    {
        var random = new Random(seed);
        var list = new DrawList();
        list.AddClip(new ClipRect(0, 0, 960, 1080));
        uint tag = 1;
        var passOf = new Dictionary<uint, int>();
        for (int pass = 0; pass < 2; pass++)
        {
            list.BeginPass(null, 1920, 1080, true, Color.White);
            for (int i = 0; i < 1500; i++)
            {
                // Recorded before tag++ below moves on, so the pass is stored under the tag this
                // item receives.
                passOf[tag] = pass;
                Add(list, random.Next(3), random.Next(1900), random.Next(1060), random.Next(4, 120), tag++, random.Next(4) == 0 ? 0 : -1);
            }
        }

        list.EndPass();
        // Merge reorders the list in place, so the old order has to be copied first.
        var before = list.Items.ToArray();
        int batchesBefore = DrawBatching.CountBatches(list);
        new BatchMerger().Merge(list);
        var after = list.Items.ToArray();

        var position = new Dictionary<uint, int>();
        for (int i = 0; i < after.Length; i++)
        {
            // Add throws on a repeated key, so a duplicated item fails here; the count check after
            // the loop catches a lost one.
            position.Add(after[i].Color, i);
            int pass = i < list.Passes[1].Start ? 0 : 1;
            Assert.Equal(passOf[after[i].Color], pass);
        }

        Assert.Equal(before.Length, position.Count);
        for (int i = 0; i < before.Length; i++)
        {
            for (int j = i + 1; j < before.Length; j++)
            {
                if (Overlap(before[i], before[j]))
                {
                    Assert.True(position[before[i].Color] < position[before[j].Color], $"items {i} and {j} overlap and swapped");
                }
            }
        }

        // Order alone would also hold if nothing were merged, so the number of batches must fall
        // below half as well.
        Assert.True(DrawBatching.CountBatches(list) < batchesBefore / 2, $"{DrawBatching.CountBatches(list)} of {batchesBefore}");
    }

    /// <summary>
    /// Valid for the upright squares built by Add. The comparisons include equality, so squares
    /// that merely share an edge must keep their order too.
    /// </summary>
    private static bool Overlap(in DrawItem a, in DrawItem b) =>
        a.P0.X <= b.P1.X && b.P0.X <= a.P1.X && a.P0.Y <= b.P2.Y && b.P0.Y <= a.P2.Y;
}
