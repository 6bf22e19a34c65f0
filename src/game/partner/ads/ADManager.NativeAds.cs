/*
 * Places native ads over a slot of the layout. ConvertNativeParam measures the slot and its
 * canvas, ToPixels scales the result to the screen, and the pixel overloads hand it to mInterface.
 * The WhenReady methods first poll IsAdReady in a routine and note it in ysEnumDics, which CloseAd
 * also uses to stop a wait. The init method has to set mInterface before an ad is opened or
 * closed.
 */
using Tarvex.Host.UI;
using static System.FormattableString;

namespace Vo;

// Native ads, which the SDK draws into a rectangle of the screen that is measured from its top left corner.
public sealed partial class ADManager
{
    private const float ReadyCheckSeconds = 1f;

    /// <summary>
    /// Holds one entry per position name; while it exists, IsRepeated refuses another wait for that
    /// name.
    /// </summary>
    private readonly Dictionary<string, Routine> ysEnumDics = [];

    public void OpenNativeAd(UIRect rect, string adName)
    {
        ConvertNativeParam(rect, out float x, out float y, out float width, out float height, out float winW, out float winH);
        OpenAd(adName, width, height, x, y, winW, winH);
    }

    public void OpenYsAd(UIRect rect, string adName)
    {
        ConvertNativeParam(rect, out float x, out float y, out float width, out float height, out float winW, out float winH);
        OpenYsAd(adName, width, height, x, y, winW, winH);
    }

    /// <summary>The rectangle and the window are in layout units.</summary>
    public void OpenAd(string adName, float width, float height, float x, float y, float winSizeW, float winSizeH)
    {
        // A slot without a canvas arrives with a window of 0 by 0 and gives null here, so nothing
        // reaches the SDK.
        if (ToPixels(adName, new Rect(x, y, width, height), winSizeW, winSizeH) is { } slot)
        {
            Log.Info(slot.Describe());
            OpenAd(adName, slot.Width, slot.Height, slot.X, slot.Y);
        }
    }

    /// <inheritdoc cref="OpenAd(string, float, float, float, float, float, float)"/>
    public void OpenYsAd(string adName, float width, float height, float x, float y, float winSizeW, float winSizeH)
    {
        if (ToPixels(adName, new Rect(x, y, width, height), winSizeW, winSizeH) is { } slot)
        {
            Log.Info($"openYsAd:{slot.Describe()}");
            OpenYsAd(adName, slot.Width, slot.Height, slot.X, slot.Y);
        }
    }

    public void OpenAd(string adName, int pxWidth, int pxHeight, int pxX, int pxY) =>
        mInterface.OpenAd(adName, pxWidth, pxHeight, pxX, pxY);

    public void OpenYsAd(string adName, int pxWidth, int pxHeight, int pxX, int pxY) =>
        mInterface.OpenYsAd(adName, pxWidth, pxHeight, pxX, pxY);

    /// <summary>Checks once a second until the position is ready or closed.</summary>
    public void OpenYsAdWhenReady(UIRect rect, string positionName)
    {
        // A routine that has already ended is not stored: its Open will not run again to remove
        // the entry, which would block the position until CloseAd.
        if (!IsRepeated(positionName) && StartRoutine(ExecuteWhenAdReady(positionName, Open)) is { IsRunning: true } waiting)
        {
            ysEnumDics[positionName] = waiting;
        }

        void Open()
        {
            // The slot is measured now, not when the wait began, so layout changes in between
            // count.
            OpenYsAd(rect, positionName);
            ysEnumDics.Remove(positionName);
        }
    }

    /// <summary>The same for a rectangle in layout units. The position stays taken until it is closed.</summary>
    public void OpenYsAdWhenReady(string positionName, float width, float height, float x, float y, float winSizeW, float winSizeH)
    {
        if (!IsRepeated(positionName))
        {
            // Stored even if the ad opened at once, since here Open leaves the entry for CloseAd
            // to remove.
            ysEnumDics[positionName] = StartRoutine(ExecuteWhenAdReady(positionName, Open));
        }

        void Open() => OpenYsAd(positionName, width, height, x, y, winSizeW, winSizeH);
    }

    /// <summary>Measures a rectangle and its root canvas in the rectangle's own units. Without a canvas all is 0.</summary>
    public void ConvertNativeParam(
        UIRect rect, out float x, out float y, out float width, out float height, out float winWidth, out float winHeight)
    {
        x = y = width = height = winWidth = winHeight = 0f;
        if (rect.SceneObject.GetAbove<Canvas>()?.RootCanvas is not { } canvas)
        {
            return;
        }

        // Both corners go into the slot's own space, where y grows upwards, so the result's y is
        // counted down from the canvas top. With a canvas from (-540, -960) to (540, 960) and a
        // slot from (-270, -400) to (270, -101), x is 270, y is 1061 and the window is 1080 by
        // 1920.
        Rect screen = canvas.UIRect.WorldRect;
        Vector3 min = rect.ToLocal(new Vector3(screen.Min, 0f));
        Vector3 max = rect.ToLocal(new Vector3(screen.Max, 0f));
        (winWidth, winHeight) = (max.X - min.X, max.Y - min.Y);
        (width, height) = (rect.Rect.Width, rect.Rect.Height);
        (x, y) = (rect.Rect.Min.X - min.X, max.Y - rect.Rect.Max.Y);
        Log.Info(Invariant(
            $"ConvertNativeParam: width:{width} height:{height} x:{x} y:{y} winWidth:{winWidth} winHeight:{winHeight}"));
    }

    private static PixelSlot? ToPixels(string adName, Rect slot, float winSizeW, float winSizeH)
    {
        Log.Info(Invariant($"winSizeW:{winSizeW} winSizeH:{winSizeH}"));
        if (winSizeW <= 0f || winSizeH <= 0f)
        {
            Log.Warning($"The native ad '{adName}' is not opened: its slot is on no canvas.");
            return null;
        }

        // Each axis has its own scale, and the casts drop the fraction: on a 540 by 960 screen a
        // window of 1080 by 1920 gives 0.5, so a y of 1061 becomes 530.
        Vector2 scale = Screen.Size / new Vector2(winSizeW, winSizeH);
        (Vector2 size, Vector2 corner) = (scale * slot.Size, scale * slot.Min);
        return new PixelSlot((int)size.X, (int)size.Y, (int)corner.X, (int)corner.Y);
    }

    private bool IsRepeated(string positionName)
    {
        bool repeated = ysEnumDics.ContainsKey(positionName);
        if (repeated)
        {
            Log.Warning("Don't open same positionName repeated!");
        }

        return repeated;
    }

    private IEnumerator<Wait> ExecuteWhenAdReady(string positionName, Action open)
    {
        // Checked before the first wait, so a ready position opens without the delay.
        while (!IsAdReady(positionName))
        {
            yield return Wait.Seconds(ReadyCheckSeconds);
        }

        Log.Info("ExecuteWhenAdReady callback");
        open();
    }

    private readonly record struct PixelSlot(int Width, int Height, int X, int Y)
    {
        public string Describe() => Invariant($" w: {Width}  h:{Height}  x:{X}  y:{Y}, {Screen.Width},{Screen.Height}");
    }
}
