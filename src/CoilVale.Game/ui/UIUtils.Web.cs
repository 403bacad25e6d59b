using System.Numerics;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Services.WebRequests;
using CoilVale.Game.Framework.Net;

namespace CoilVale.Game.UI;

/// <summary>Pictures from web addresses (player icons). They are not cached: every call downloads again.</summary>
public static partial class UIUtils
{
    private const string WebPictureName = "WebImage";

    /// <summary>
    /// Shows the picture at <paramref name="url"/> on the image, or sprite <paramref name="defaultImage"/> of
    /// atlas <paramref name="defaultAltas"/> when the address is empty or the download fails or does not decode.
    /// </summary>
    public static void GetNetImage(string? url, Image? uiImage, string defaultAltas, string defaultImage,
        Action<Sprite>? onSucceed, Action? onFail, string rootName, bool isCenterPivot)
    {
        // The fallback is a request of its own, made only while this one is still the image's latest.
        long serial = BeginNetImage(uiImage);
        void Fallback()
        {
            if (!IsNone(uiImage) && (!LatestRequest.TryGetValue(uiImage!, out long latest) || latest != serial))
            {
                return;
            }

            ReplaceImageInAtlas(uiImage, defaultAltas, defaultImage, false, rootName);
        }

        Action fail = onFail is null ? Fallback : () =>
        {
            onFail();
            Fallback();
        };
        StartNetImage(url, uiImage, serial, onSucceed, fail, isCenterPivot);
    }

    /// <summary>Shows the picture at <paramref name="url"/> on the image; <paramref name="onFail"/> when it cannot be had.</summary>
    public static void GetNetImage(string? url, Image? uiImage, Action<Sprite>? onSucceed, Action? onFail, bool isCenterPivot) =>
        StartNetImage(url, uiImage, BeginNetImage(uiImage), onSucceed, onFail, isCenterPivot);

    // Hides the image and makes this request its latest.
    private static long BeginNetImage(Image? uiImage)
    {
        if (IsNone(uiImage))
        {
            return 0;
        }

        Disable(uiImage!);
        return Stamp(uiImage!);
    }

    private static void StartNetImage(string? url, Image? uiImage, long serial, Action<Sprite>? onSucceed, Action? onFail,
        bool isCenterPivot)
    {
        if (string.IsNullOrEmpty(url))
        {
            onFail?.Invoke();
            return;
        }

        var pivot = isCenterPivot ? new Vector2(0.5f, 0.5f) : Vector2.Zero;
        NetService.Instance.CustomRequest(new CustomWebRequest
        {
            URL = url,
            OnSucceed = e => OnNetImage(e, uiImage, serial, pivot, onSucceed, onFail),
            OnFail = _ => onFail?.Invoke(),
        });
    }

    private static void OnNetImage(WebRequestSuccessEventArgs e, Image? uiImage, long serial, Vector2 pivot,
        Action<Sprite>? onSucceed, Action? onFail)
    {
        // Bytes that are no picture are a failed download, not an empty sprite.
        if (!TryDecode(e.GetWebResponseBytes(), out var texture))
        {
            onFail?.Invoke();
            return;
        }

        var sprite = new Sprite(texture, new RectI(0, 0, texture.Width, texture.Height), pivot, WebPictureName);
        if (!IsNone(uiImage) && TakeLatest(uiImage!, serial))
        {
            uiImage!.Sprite = sprite;
            Enable(uiImage);
        }

        onSucceed?.Invoke(sprite);
    }

    internal static bool TryDecode(byte[] bytes, out Texture2D texture)
    {
        texture = null!;
        if (bytes is not { Length: > 0 })
        {
            return false;
        }

        try
        {
            texture = ImageDecoder.Decode(bytes, WebPictureName);
            return true;
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }
}
