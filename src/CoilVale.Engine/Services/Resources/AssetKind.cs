namespace CoilVale.Engine.Services.Resources;

/// <summary>What a load turns a file into.</summary>
internal enum AssetKind
{
    Text,
    Bytes,
    Texture,
    Sprite,
    Atlas,
    Audio,
    StreamedAudio,
    Template,
}
