namespace CoilVale.Engine.Services.Settings;

/// <summary>How a setting was written, which decides its form in the settings file.</summary>
internal enum SettingKind
{
    Bool,
    Int,
    Float,
    String,

    /// <summary>A JSON value (an object written by the store), kept as JSON in the file.</summary>
    Json,
}
