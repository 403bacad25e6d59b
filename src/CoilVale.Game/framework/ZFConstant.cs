/*
 * Holds fixed text in two nested tables and runs no logic and keeps no changing state. Standard
 * groups namespace, file prefix, library file and path names, while ActionName groups the method
 * names used with the platform layer. The two differ in how a value reaches its reader: Standard's
 * fields are read at run time, ActionName's constants are copied into the calling code when it is
 * compiled.
 */
namespace CoilVale.Game.Framework;

/// <summary>The framework's constant tables.</summary>
public static class ZFConstant
{
    /// <summary>
    /// Being static readonly rather than const, these can't serve as case labels, attribute
    /// arguments or default parameter values.
    /// </summary>
    public static class Standard
    {
        public static readonly string NameSpace = "ZF.Main";
        public static readonly string FilePrefix = "ZF";
        public static readonly string HFFilePrefix = "HF";
        public static readonly string HFNameSpace = "ZF.Hotfix";
        public static readonly string HotfixDll = "ZF.Hotfix.dll";
        public static readonly string HotfixPdb = "ZF.Hotfix.pdb";
        /// <summary>
        /// Written out in full, not built from HotfixDll, so a change to the library's name must be
        /// repeated here; the same holds for the other ".bytes" names.
        /// </summary>
        public static readonly string HotfixDllBytes = "ZF.Hotfix.dll.bytes";
        public static readonly string HotfixPdbBytes = "ZF.Hotfix.pdb.bytes";
        public static readonly string ZFHRuntimeDll = "ZF.HRuntime.dll";
        public static readonly string ZFHRuntimePdb = "ZF.HRuntime.pdb";
        public static readonly string ZFHRuntimeDllByte = "ZF.HRuntime.dll.bytes";
        public static readonly string ZFHRuntimePdbBytes = "ZF.HRuntime.pdb.bytes";
        /// <summary>
        /// A bare segment without separators, so joining it to a path needs one added.
        /// </summary>
        public static readonly string PATH_UI = "UI";
        public static readonly string PATH_Modules = "Modules";
    }

    /// <summary>Names of the platform layer's custom methods; each is its own name, except <see cref="GPLogin"/>.</summary>
    public static class ActionName
    {
        /// <summary>
        /// With nameof the text follows the identifier: renaming this constant also changes the
        /// string that callers pass.
        /// </summary>
        public const string GotoReview = nameof(GotoReview);
        public const string SubmitScore = nameof(SubmitScore);
        public const string LeaderboardScores = nameof(LeaderboardScores);
        public const string CopyTextToClipboard = nameof(CopyTextToClipboard);
        public const string ExitGame = nameof(ExitGame);
        public const string JoinQQGroup = nameof(JoinQQGroup);
        public const string LoadTopScores = nameof(LoadTopScores);
        public const string LoadCurrentPlayerScore = nameof(LoadCurrentPlayerScore);
        public const string LoadPlayerCenteredScores = nameof(LoadPlayerCenteredScores);
        public const string GetLeaderboardPlayIcon = nameof(GetLeaderboardPlayIcon);
        public const string ShowSavedGamesUI = nameof(ShowSavedGamesUI);
        /// <summary>
        /// A literal, so renaming the constant leaves the text "Login" unchanged.
        /// </summary>
        public const string GPLogin = "Login";
        public const string WriteSnapshot = nameof(WriteSnapshot);
        public const string ResolvedSnapshot = nameof(ResolvedSnapshot);
        public const string LoadSnapshot = nameof(LoadSnapshot);
        public const string LogNormal = nameof(LogNormal);
        public const string LogEvent = nameof(LogEvent);
        public const string LogPerfStart = nameof(LogPerfStart);
        public const string LogPerfStop = nameof(LogPerfStop);
        public const string LogException = nameof(LogException);
        public const string LogExceptionStr = nameof(LogExceptionStr);
        public const string LocalNotification = nameof(LocalNotification);
        public const string PrivacyPolicy = nameof(PrivacyPolicy);
        public const string GetDeviceLevel = nameof(GetDeviceLevel);
        public const string CMPPolicy = nameof(CMPPolicy);
    }
}
