using CoilVale.Engine.Canvas;
using CoilVale.Engine.Scene;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Screens.Home;

/// <summary>One rule of the rules sheet: a name and its explanation, given as one text joined by '|'.</summary>
public sealed class InformationItem : ItemRender
{
    private readonly Label? mText_Name;
    private readonly Label? mText_Data;

    public InformationItem(Node transform)
        : base(transform)
    {
        mText_Name = transform.Find("Text_Name")?.GetComponent<Label>();
        mText_Data = transform.Find("Text_Data")?.GetComponent<Label>();
    }

    public string mContent { get; private set; } = string.Empty;

    public string Name => mText_Name?.Text ?? string.Empty;

    public string Value => mText_Data?.Text ?? string.Empty;

    /// <summary>Part 0 is the name, part 1 the value; further parts are ignored and a missing part leaves its label.</summary>
    public void SetData(string text)
    {
        transform!.SetActive(true);
        mContent = text;
        var parts = text.Split('|');
        if (mText_Name is not null)
        {
            mText_Name.Text = parts[0];
        }

        if (parts.Length > 1 && mText_Data is not null)
        {
            mText_Data.Text = parts[1];
        }
    }
}
