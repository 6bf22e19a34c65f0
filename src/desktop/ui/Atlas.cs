using GhoulDash.Desktop.Rendering.Gpu;
using GhoulDash.Desktop.Windowing;
using Raylib_cs;

namespace GhoulDash.Desktop.UI;

/// <summary>A bitmap in video memory.</summary>
/// <param name="Area">Where it lies on its texture, in fractions of that.</param>
/// <param name="Bounds">Its offset and size in pixels.</param>
internal readonly record struct Stamp(uint Texture, Rect Area, Rect Bounds);

/// <summary>Packs small bitmaps on shelves of shared textures, to save draw calls. A large one gets its own.</summary>
internal sealed unsafe class Atlas : IDisposable
{
    private const int PageSide = 1024;
    private const int LargestShared = 256 * 256;

    /// <summary>Clear pixels between neighbours, which smoothing would otherwise mix.</summary>
    private const int Gap = 1;

    /// <summary>Shelves come in multiples of this height, so that bitmaps of nearly one size share them.</summary>
    private const int ShelfStep = 8;

    /// <summary>Rows of a new page cleared at once: few enough that their zeros stay out of the large-object heap.</summary>
    private const int ClearBand = 16;

    private readonly List<GpuTexture> _textures = [];
    private readonly Dictionary<int, Shelf> _openShelves = [];
    private uint _page;
    private int _pageUsed = PageSide;

    /// <param name="alone">True for a bitmap that will be stretched, whose edges must not fade into the gap.</param>
    public Stamp Add(Bitmap bitmap, bool alone)
    {
        var bounds = new Rect(bitmap.Offset, new Vector2(bitmap.Width, bitmap.Height));
        if (alone || bitmap.Pixels.Length > LargestShared || Math.Max(bitmap.Width, bitmap.Height) > PageSide - ShelfStep)
        {
            return new Stamp(AddTexture(bitmap.Width, bitmap.Height, bitmap.Pixels), new Rect(0f, 0f, 1f, 1f), bounds);
        }

        (uint page, int x, int y) = Reserve(bitmap.Width + Gap, bitmap.Height + Gap);
        using FrameWatch.Phase upload = FrameWatch.Enter(FramePhase.Upload);
        fixed (ByteColor* pixels = bitmap.Pixels)
        {
            Rlgl.UpdateTexture(page, x, y, bitmap.Width, bitmap.Height, PixelFormat.UncompressedR8G8B8A8, pixels);
        }

        return new Stamp(page, new Rect(new Vector2(x, y) / PageSide, bounds.Size / PageSide), bounds);
    }

    public void Clear()
    {
        _textures.ForEach(texture => texture.Dispose());
        _textures.Clear();
        _openShelves.Clear();
        _pageUsed = PageSide;
    }

    public void Dispose() => Clear();

    private Shelf Reserve(int width, int height)
    {
        int shelfHeight = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        if (!_openShelves.TryGetValue(shelfHeight, out Shelf shelf) || shelf.X + width > PageSide)
        {
            if (_pageUsed + shelfHeight > PageSide)
            {
                (_page, _pageUsed) = (AddPage(), Gap);
            }

            shelf = new Shelf(_page, Gap, _pageUsed);
            _pageUsed += shelfHeight;
        }

        _openShelves[shelfHeight] = shelf with { X = shelf.X + width };
        return shelf;
    }

    /// <summary>A clear page, cleared a band at a time: a page's worth of zeros would be 4 MB of garbage.</summary>
    private uint AddPage()
    {
        var texture = GpuTexture.ForColor(new PixelSize(PageSide, PageSide));
        _textures.Add(texture);
        ByteColor[] band = new ByteColor[PageSide * ClearBand];
        fixed (ByteColor* pixels = band)
        {
            for (int y = 0; y < PageSide; y += ClearBand)
            {
                Rlgl.UpdateTexture(texture.Id, 0, y, PageSide, ClearBand, PixelFormat.UncompressedR8G8B8A8, pixels);
            }
        }

        return texture.Id;
    }

    private uint AddTexture(int width, int height, ByteColor[] pixels)
    {
        var size = new PixelSize(width, height);
        var texture = GpuTexture.ForColor(size);
        texture.Fill(size, pixels);
        _textures.Add(texture);
        return texture.Id;
    }

    /// <summary>The next free place on a shelf.</summary>
    private readonly record struct Shelf(uint Page, int X, int Y);
}
