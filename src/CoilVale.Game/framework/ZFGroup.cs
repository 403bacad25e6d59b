using System.Numerics;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scene;

namespace CoilVale.Game.Framework;

/// <summary>
/// One typed value of a configuration table. The type tag tells the scene's author which slot holds the
/// value; readers take the slot they expect and never check the tag.
/// </summary>
public sealed class ZFGroup
{
    public enum DataType
    {
        String = 0,
        Font = 1,
        Sprite = 2,
        Int = 3,
        Bool = 4,
        Vector3 = 5,
        Float = 6,
        GamObject = 7,
    }

    public string m_Name = string.Empty;
    public DataType m_Type;
    public string m_Tooltip = string.Empty;

    /// <summary>A font asset name (a file under the fonts folder, without its extension).</summary>
    public string mFontValue = string.Empty;

    [System.Text.Json.Serialization.JsonIgnore]
    public Sprite? mSpriteValue;

    public string mStrValue = string.Empty;
    public int mIntValue;
    public bool mBoolValue;
    public Vector3 mVec3Value;
    public float mFloatValue;

    [System.Text.Json.Serialization.JsonIgnore]
    public Node? mGameObjcet;

    public string Font => mFontValue;

    public Sprite? Sprite => mSpriteValue;

    public string StrValue => mStrValue;

    public int Int => mIntValue;

    public bool Bool => mBoolValue;

    public Vector3 Vector3 => mVec3Value;

    public float Float => mFloatValue;

    public Node? GamObject => mGameObjcet;
}
