namespace CoilVale.Game.Framework;

/// <summary>Result codes of asynchronous work: platform answers, server replies, downloads.</summary>
public enum CallBackStatus
{
    CALL_SUCCESS = 1,
    CALL_FALIED = 2,
    CALL_SURE = 3,
    CALL_CANCEL = 4,
    CALL_AD_SHOW = 8,
    CALL_AD_CLICK = 9,
    CALL_START = 11,
    CALL_UPDATE = 12,
    CALL_CLOSE = 15,
}
