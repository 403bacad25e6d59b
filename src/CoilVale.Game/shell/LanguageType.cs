namespace CoilVale.Game.Shell;

/// <summary>
/// The game's language, stored by name under "Setting.Language"; the name is also the folder of its
/// dictionary. 0 means no language chosen yet.
/// </summary>
public enum LanguageType
{
    ChineseSimplified = 1,
    English = 2,
    French = 3,
    German = 4,
    Spanish = 5,
    Japanese = 6,
    Russian = 7,
    Danish = 8,
    Italian = 9,
    Portuguese = 10,
    ChineseTraditional = 11,
    Arabic = 12,
    Korean = 13,
    Hindi = 14,
    Indonesian = 15,
    Filipino = 16,
    Bengali = 17,
    Vietnamese = 18,
    Czech = 19,
    Greek = 20,
    Finnish = 21,
    Hungarian = 22,
    Lithuanian = 23,
    Malay = 24,
    Dutch = 25,
    Polish = 26,
    Portuguese_BR = 27,
    Romanian = 28,
    Slovak = 29,
    Swedish = 30,
}
