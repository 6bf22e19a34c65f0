/*
 * Draws the collected elements in list order, handing images and texts to their painters, which
 * share one atlas. A change of picture size first throws away all stamps and waiting orders. At
 * intervals LookAhead also walks the hidden elements and orders their bitmaps from the worker
 * thread, while atlas and graphics calls stay with the caller of Draw.
 */
using GhoulDash.Desktop.Rendering.Gpu;
using GhoulDash.Desktop.Windowing;
using Raylib_cs;
using Tarvex.Host.UI;
using Image = Tarvex.Host.UI.Image;

namespace GhoulDash.Desktop.UI;

/// <summary>Draws all canvases over the picture, and has the bitmaps of closed screens made before they open.</summary>
internal sealed class UIPainter : IDisposable
{
    private const int FramesBetweenLookAheads = 30;
    /// <summary>
    /// One step of an 8-bit channel; anything fainter is skipped.
    /// </summary>
    private const float FaintestAlpha = 1f / 255f;

    private readonly DrawList _list = new();
    private readonly Atlas _atlas = new();
    private readonly BitmapWorker _bitmapWorker = new();
    private readonly ImagePainter _images;
    private readonly TextPainter _texts;
    private PixelSize _size;
    private int _framesAtSize;

    public UIPainter()
    {
        _images = new ImagePainter(_atlas);
        _texts = new TextPainter(_atlas);
    }

    /// <summary>Whether bitmaps ordered before they are needed are still being made.</summary>
    public bool IsPaintingAhead => _bitmapWorker.IsBusy;

    /// <summary>Expects the viewport to be the picture, with no depth test and no culling.</summary>
    public void Draw(PictureFrame frame)
    {
        if (frame.Size != _size)
        {
            StartOver(frame.Size);
        }

        // The count restarts at 0 with each new size, so the first frame at a size looks ahead,
        // then the 30th after it, and so on.
        if (_framesAtSize++ % FramesBetweenLookAheads == 0)
        {
            LookAhead();
        }

        Begin();
        var whole = new Rect(Vector2.Zero, Screen.Size);
        Rect clip = whole;
        foreach (ref readonly DrawItem item in _list.Collect())
        {
            if (item.Clip != clip)
            {
                clip = item.Clip;
                Clip(clip == whole ? null : clip, frame);
            }

            Draw(item);
        }

        // Flushes what the last clip still holds and turns the scissor off for whoever draws next.
        Clip(null, frame);
        Rlgl.SetTexture(0);
    }

    public void Dispose()
    {
        // Joins the thread, so no bitmap is in the making when the atlas goes.
        _bitmapWorker.Dispose();
        _atlas.Dispose();
    }

    /// <summary>Draws what has been batched under the last clip, and sets the next.</summary>
    private static void Clip(Rect? clip, PictureFrame frame)
    {
        using (FrameWatch.Enter(FramePhase.Driver))
        {
            // The scissor applies when the batch is drawn, not when quads are added, so the batch
            // must go out before the clip changes.
            Rlgl.DrawRenderBatchActive();
        }

        if (clip is { } area)
        {
            Rlgl.EnableScissorTest();
            // The scissor counts in the surface's pixels, hence the shift by the left side.
            Rlgl.Scissor(frame.Left + (int)area.X, (int)area.Y, (int)MathF.Ceiling(area.Width), (int)MathF.Ceiling(area.Height));
        }
        else
        {
            Rlgl.DisableScissorTest();
        }
    }

    private void Begin()
    {
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableColorBlend();
        // Colours arrive already multiplied by their alpha, as Quads tints them, so the source is
        // added whole.
        Gl.Blend(Gl.One, Gl.OneMinusSourceAlpha);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        // One unit is one pixel, counted from the picture's lower left.
        Rlgl.Ortho(0, _size.Width, 0, _size.Height, -1, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    private void Draw(in DrawItem item)
    {
        if (item.Alpha * item.Graphic.Color.A < FaintestAlpha || new Quads(item) is not { IsCollapsed: false } quads)
        {
            return;
        }

        if (item.Graphic is Image image)
        {
            _images.Draw(image, item, quads);
        }
        else if (item.Graphic is Text text)
        {
            _texts.Draw(text, item, quads);
        }
    }

    private void LookAhead()
    {
        // Repeating this is cheap, since the caches pass over recipes they already hold.
        foreach (ref readonly DrawItem item in _list.Collect(includeHidden: true))
        {
            if (item.Graphic is Image image)
            {
                _images.Order(image, item.Scale, _bitmapWorker);
            }
            else if (item.Graphic is Text text)
            {
                _texts.Order(text, item.Scale, _bitmapWorker);
            }
        }
    }

    /// <summary>Every bitmap was made for one size of the picture.</summary>
    private void StartOver(PixelSize size)
    {
        (_size, _framesAtSize) = (size, 0);
        // These go together: a stamp kept past the atlas's clearing would point at a place no
        // longer its own. A bitmap being made just now is finished, but no table refers to it any
        // more.
        _bitmapWorker.Clear();
        _images.Clear();
        _texts.Clear();
        _atlas.Clear();
    }
}
