/*
 * Holds one configuration entry as text and turns it into an int, long, double or bool on demand.
 * Each getter has its own flag and result field, so reading one type leaves the others unparsed.
 * Once a getter has parsed, a later change of mValue no longer shows in that type.
 */
using System.Globalization;
using System.Text.Json.Serialization;
using CoilVale.Game.Framework;

namespace CoilVale.Game.Platform;

/// <summary>
/// One remote-configuration entry. Its value is parsed once per type on first read and cached: text that is no
/// number of that type reads as 0 (or false), in the invariant culture.
/// </summary>
public sealed class FBCData : ZFModelBase
{
    public ZFDataType mDataType;
    public int mSource;
    public string mKey = string.Empty;
    public string mValue = string.Empty;
    /// <summary>
    /// Set by the first getter that parses, whether or not the text was valid.
    /// </summary>
    public bool mIsAssign;
    public int mInt;
    public long mLong;
    public bool mBool;
    public double mDouble;

    /// <summary>
    /// A separate flag is needed because 0 is also a valid parsed result.
    /// </summary>
    [JsonIgnore]
    private bool _intRead;

    [JsonIgnore]
    private bool _longRead;

    [JsonIgnore]
    private bool _doubleRead;

    [JsonIgnore]
    private bool _boolRead;

    [JsonIgnore]
    public string Value => mValue;

    public int GetInt()
    {
        // A null value leaves the flag down, so the field is returned as it stands and a later
        // call can still parse. The other getters follow the same pattern.
        if (!_intRead && mValue is not null)
        {
            _intRead = true;
            mIsAssign = true;
            // "12.5" reads as 0 here but as 12.5 from GetDouble.
            mInt = int.TryParse(mValue.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : 0;
        }

        return mInt;
    }

    public long GetLong()
    {
        if (!_longRead && mValue is not null)
        {
            _longRead = true;
            mIsAssign = true;
            mLong = long.TryParse(mValue.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out long v) ? v : 0;
        }

        return mLong;
    }

    public double GetDouble()
    {
        if (!_doubleRead && mValue is not null)
        {
            _doubleRead = true;
            mIsAssign = true;
            // NaN and infinities parse as doubles, so the finite check turns them into 0.
            mDouble = double.TryParse(mValue.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out double v) && double.IsFinite(v) ? v : 0;
        }

        return mDouble;
    }

    public bool GetBool()
    {
        if (!_boolRead && mValue is not null)
        {
            _boolRead = true;
            mIsAssign = true;
            // Only "true" and "false" in any casing are recognised; "1" reads as false.
            mBool = bool.TryParse(mValue.Trim(), out bool v) && v;
        }

        return mBool;
    }
}
