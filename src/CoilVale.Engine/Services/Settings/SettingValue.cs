namespace CoilVale.Engine.Services.Settings;

/// <summary>One setting: its kind and its text in the invariant culture (JSON text for <see cref="SettingKind.Json"/>).</summary>
internal readonly record struct SettingValue(SettingKind Kind, string Text);
