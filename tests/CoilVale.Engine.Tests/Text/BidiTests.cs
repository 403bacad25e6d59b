/*
 * Checks the two halves of bidirectional text on their own: characters to embedding levels, and
 * levels to display order. The level test makes its calls in the order they depend on each other:
 * classes first, then the paragraph level read from them, then Resolve, which fills an array the
 * caller sized to the text.
 */
using CoilVale.Engine.Text;

namespace CoilVale.Engine.Tests.Text;

public sealed class BidiTests
{
    // Levels per character; digits in right-to-left text sit one level higher and so read left to right.
    [Theory]
    [InlineData("abc def", "0000000")]
    [InlineData("אב גד", "11111")]
    [InlineData("لديك 250 عملة", "1111122211111")]
    [InlineData("لديك ٢٥٠ عملة", "1111122211111")]
    [InlineData("abc אב 12", "000011122")]
    [InlineData("אב abc", "111222")]
    [InlineData("سعر 1.5$ الآن", "1111222111111")]
    [InlineData("ab, אב", "000011")]
    public void LevelsFollowTheImplicitRules(string text, string expected)
    {
        var classes = new BidiClass[text.Length];
        for (int i = 0; i < text.Length; i++)
        {
            classes[i] = Bidi.ClassOf(text[i]);
        }

        var levels = new byte[text.Length];
        Bidi.Resolve(classes, Bidi.ParagraphLevel(classes), levels);
        Assert.Equal(expected, string.Concat(levels.Select(l => (char)('0' + l))));
    }

    [Theory]
    [InlineData(new byte[] { 0, 0, 0 }, new[] { 0, 1, 2 })]
    [InlineData(new byte[] { 1, 1, 1 }, new[] { 2, 1, 0 })]
    [InlineData(new byte[] { 1, 2, 2, 1 }, new[] { 3, 1, 2, 0 })]
    [InlineData(new byte[] { 0, 1, 1, 0 }, new[] { 0, 2, 1, 3 })]
    public void ReorderReversesRunsFromTheHighestLevel(byte[] levels, int[] expected)
    {
        // For levels 1,2,2,1, reversing the level 2 pair gives 0,2,1,3, and reversing the whole
        // line at level 1 then gives 3,1,2,0.
        var order = new int[levels.Length];
        Bidi.Reorder(levels, order);
        Assert.Equal(expected, order);
    }
}
