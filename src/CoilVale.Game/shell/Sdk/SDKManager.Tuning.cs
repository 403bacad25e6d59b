namespace CoilVale.Game.Shell;

// The tuning record: values the battle, the screens and the services read from the single instance. They are
// fixed for the run; only the interstitial fields change (slot machine and wheel, cooldown). Times are
// seconds unless marked ms; lengths are world units.
public sealed partial class SDKManager
{
    /// <summary>
    /// Base turn speed of every snake, set when a snake is shown; as the score grows the turn speed becomes the
    /// larger of 3 and SnakeTrunSpeed × (1 − SnakeTrunFactor)^(⌊score / 10,000⌋ + 1).
    /// </summary>
    public float SnakeTrunSpeed = 5f;

    /// <summary>
    /// Move speed of every snake when shown and after a speed pickup ends, in every mode but the speed mode.
    /// </summary>
    public float SnakeMoveSpeed = 400f;

    /// <summary>The same, when the current mode is the speed mode (GameMode 5).</summary>
    public float SnakeMoveSpeedMode = 600f;

    /// <summary>Kept with the record; nothing reads it.</summary>
    public int MinScore = 20;

    /// <summary>Kept with the record; nothing reads it.</summary>
    public int MaxScore = 50;

    /// <summary>Segments a battle snake and the home-screen snake are shown with (their first target length).</summary>
    public int PlayerSnakeInitLength = 9;

    /// <summary>
    /// Segment spacing: each frame a segment follows its leader with the factor v·dt / (v·dt + SnakeBodyDistance ×
    /// snake scale).
    /// </summary>
    public float SnakeBodyDistance = 0.4f;

    /// <summary>Kept with the record; nothing reads it.</summary>
    public float SnakeBodyTrunLerpFactor = 0.3f;

    /// <summary>Kept with the record; nothing reads it.</summary>
    public float DirectFixAngle = 3f;

    /// <summary>Kept with the record; nothing reads it.</summary>
    public float SnakeSizeChangeSpeed = 1f;

    /// <summary>Move-speed multiplier while a snake boosts (player, AI and the home-screen snake).</summary>
    public float SnakeSpeedUpTimes = 2f;

    /// <summary>Kept with the record; nothing reads it.</summary>
    public float SpeedUpDodgeTime = 1f;

    /// <summary>Kept with the record; nothing reads it.</summary>
    public float SnakeShadowLength = 0.95f;

    /// <summary>Kept with the record; nothing reads it.</summary>
    public float SnakeZoomFactor = 0.12f;

    /// <summary>Reduction of the turn speed per 10,000 points of score (see SnakeTrunSpeed).</summary>
    public float SnakeTrunFactor = 0.12f;

    /// <summary>
    /// Upper bound of the segments' walking pulse; the pulse step reverses when it reaches this value.
    /// </summary>
    public float SnakeWalkMaxScaleTimes = 0.15f;

    /// <summary>Step of that pulse.</summary>
    public float SnakeWalkScaleStepTimes = 0.005f;

    /// <summary>Kept with the record; nothing reads it.</summary>
    public int SnakeTurnToFoodFactor = 5;

    /// <summary>Kept with the record; nothing reads it.</summary>
    public float SnakeDeadFlashSectionTime = 0.1f;

    /// <summary>Kept with the record; nothing reads it.</summary>
    public float SnakeDeadFlashAlpha = 0.2f;

    /// <summary>Kept with the record; nothing reads it.</summary>
    public float SnakeSpeedUpMaxAlpha = 0.35f;

    /// <summary>Kept with the record; nothing reads it.</summary>
    public float SnakeSpeedUpStepAlpha = 0.01f;

    /// <summary>Segments of the wardrobe model snake; its camera starts following once that many exist.</summary>
    public int SnakeModelLength = 20;

    /// <summary>Swing limit of the model snake's heading.</summary>
    public float SnakeModelMaxShake = 0.25f;

    /// <summary>Swing step of the model snake's heading per frame.</summary>
    public float SnakeModelShakeSpeed = 0.025f;

    /// <summary>
    /// Interval between two segments added while a snake grows to its target length; also given to the spawn
    /// effect.
    /// </summary>
    public float SnakeCreateBodySectionTime = 0.1f;

    /// <summary>Index of the segment that carries the invincibility effect.</summary>
    public int InvincibleAnimBodyIndex = 5;

    /// <summary>Kept with the record; nothing reads it.</summary>
    public float MaxFlashTimeIndex = 0.6f;

    /// <summary>
    /// Boost cost of the player's snake: after each full second of boosting the score drops by
    /// SpeedUpDeductionFactor × score, at least 1 and at most SpeedUpDeductionMax.
    /// </summary>
    public float SpeedUpDeductionFactor = 0.001f;

    /// <summary>Cap of that drop.</summary>
    public float SpeedUpDeductionMax = 10000f;

    /// <summary>Base view size of the battle camera, widened with the player's size.</summary>
    public float NormalCameraZoom = 450f;

    /// <summary>
    /// Share (clamped to 0..1) of the remaining difference to the target view size applied each frame.
    /// </summary>
    public float CameraZoomSpeed = 0.02f;

    /// <summary>Kept with the record; nothing reads it.</summary>
    public float CameraZoomFactor = 0.2f;

    /// <summary>Maximum hearing distance of a sound bound to an entity.</summary>
    public float SoundMaxDistance3D = 40f;

    /// <summary>Kept with the record; nothing reads it.</summary>
    public float DodgeRayLength = 10f;

    /// <summary>Seconds between two idle face animations of a battle snake.</summary>
    public float ExpressionIdleTimeInterval = 10f;

    /// <summary>Kept with the record; nothing reads it.</summary>
    public int ExpressionPlayTimes = 1;

    /// <summary>Minimum seconds between two floating score hints of the player's snake.</summary>
    public float UIScoreHintInterval = 0.2f;

    /// <summary>Seconds until a food circle refills, plus a random −1 to 1.</summary>
    public int FoodRefreshInterval = 15;

    /// <summary>Radius of an AI snake's search for food, scaled with the snake.</summary>
    public float FoodFindCircleRadius = 9f;

    /// <summary>Food items in a food circle of any radius but the small one.</summary>
    public int FoodCountOfBigRadius = 5;

    /// <summary>Food items in a food circle whose radius equals FoodContainerSmallRadius.</summary>
    public int FoodCountOfSmallRadius = 3;

    /// <summary>
    /// Divisor when a dead snake's body turns into food: value per food = score / segments / 7 / PropOfMultiScore.
    /// </summary>
    public int PropOfMultiScore = 5;

    /// <summary>Seconds of an eaten map pickup's flight to the mouth and its shrink to half size.</summary>
    public float FoodFlyDuration = 0.3f;

    /// <summary>Lifetime of a map pickup: it waits this long minus 0.5 s, then disappears.</summary>
    public int FoodDeadTime = 20;

    /// <summary>The same in the survival mode.</summary>
    public int FoodDeadTimeInSurvival = 10;

    /// <summary>Added to the food-finder radius while the magnet pickup runs.</summary>
    public float PropOfCiTie = 1.6f;

    /// <summary>Food-finder radius when a snake is shown and when the magnet ends.</summary>
    public float PropOfCiTieMin = 0.7f;

    /// <summary>Added to the move speed while the speed pickup runs.</summary>
    public float PropOfSpeedUp = 160f;

    /// <summary>
    /// Added to the turn speed while the turn pickup runs, also when the turn speed is recomputed after a score
    /// change.
    /// </summary>
    public float PropOfTurnSpeedUp = 2.2f;

    /// <summary>Gold credited to a snake's roster line for each coin it eats.</summary>
    public int CoinValue = 10;

    /// <summary>AI snakes generated when the roster starts.</summary>
    public int AICount = 8;

    /// <summary>Kept with the record; nothing reads it.</summary>
    public int MaxColorCount = 5;

    /// <summary>Distance from the camera beyond which an AI snake counts as outside the view.</summary>
    public float AIBackRadius = 2400f;

    /// <summary>Respawn delay of an AI snake after death, plus segments ÷ target frame rate.</summary>
    public float AIRebornTime = 21f;

    /// <summary>The same in the survival mode.</summary>
    public float AIRebornTimeInSurvival = 10.5f;

    /// <summary>Arena cells across.</summary>
    public int MapHorizontalCount = 15;

    /// <summary>Arena cells down (same readers).</summary>
    public int MapVerticalCount = 15;

    /// <summary>Cell width (same readers).</summary>
    public float MapXScale = 1024f;

    /// <summary>Cell height (same readers).</summary>
    public float MapYScale = 1024f;

    /// <summary>Radius of a small food circle.</summary>
    public int FoodContainerSmallRadius = 150;

    /// <summary>Radius of a big food circle.</summary>
    public int FoodContainerBigRadius = 200;

    /// <summary>Seconds between two refreshes of the live ranking.</summary>
    public float MiniRankRefreshTime = 1f;

    /// <summary>Length of a time-limit game.</summary>
    public float TimeLimit = 240f;

    /// <summary>Length of a team game.</summary>
    public float TeamTimeLimit = 180f;

    /// <summary>Countdown of the time-up offer.</summary>
    public float TimeUpFormCountDown = 5f;

    /// <summary>Kept with the record; nothing reads it.</summary>
    public int TimeLimitModeScoreTimes = 2;

    /// <summary>Survival: seconds of a stage before its next safe area is shown.</summary>
    public float SafeAreaShowCountDown = 15f;

    /// <summary>Survival: seconds of a stage before the shown safe area starts to shrink.</summary>
    public float SafeAreaReduceCountDown = 20f;

    /// <summary>Survival: seconds one shrink of the borders and of the minimap frame takes.</summary>
    public float SafeAreaReduceTime = 20f;

    /// <summary>
    /// Cap of slot-machine tickets (goods 11002) and the amount the ticket count is reset to on a data-version
    /// change.
    /// </summary>
    public int SlotsMaxPlayTime = 1;

    /// <summary>Tickets one slot-machine spin costs.</summary>
    public int UseSlotsTime = 1;

    /// <summary>Coins one bought slot-machine spin costs.</summary>
    public int SlotsGoldPlayCost = 100;

    /// <summary>Delay before the slot-machine reward popup.</summary>
    public float SlotsRewardFormDelayed = 0.5f;

    /// <summary>Kept with the record; nothing reads it.</summary>
    public bool DebugSignIn = false;

    /// <summary>Kept with the record; nothing reads it.</summary>
    public bool InitLocalConfig = false;

    /// <summary>Kept with the record; nothing reads it (ms: 2021-12-31 00:00 UTC+8).</summary>
    public long ChristmasTime = 1640880000000L;

    /// <summary>Kept with the record; nothing reads it.</summary>
    public int ChristmasCoins = 500;

    /// <summary>
    /// Brightness offset of a snake's body: reached step by step while boosting, set at once when the invincibility
    /// pickup starts.
    /// </summary>
    public float Transparency = 0.2f;

    /// <summary>Kept with the record; nothing reads it.</summary>
    public float mHeightCameraZoom = 920f;

    /// <summary>Kept with the record; nothing reads it.</summary>
    public float mHeightCameraZoomNor = 850f;

    /// <summary>Length of the invincibility pickup outside the survival mode.</summary>
    public float mInvincibleTime = 2.5f;

    /// <summary>Cap of lucky-wheel tickets (goods 11003).</summary>
    public int TurnTableMaxPlayTime = 1;

    /// <summary>Tickets one lucky-wheel spin costs.</summary>
    public int UseTurnTableTime = 1;

    /// <summary>
    /// Kept with the record; nothing reads it (ms, 12 hours: the skin service keeps its own trial length).
    /// </summary>
    public long mSkinTryUseTime = 43200000L;

    /// <summary>Kept with the record; nothing reads it.</summary>
    public float mPropSpeed = 3f;
}
