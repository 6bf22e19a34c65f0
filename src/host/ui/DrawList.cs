using System.Runtime.InteropServices;

namespace Tarvex.Host.UI;

/// <summary>One graphic as it stands on the screen.</summary>
/// <param name="Alpha">The product of the canvas groups above it.</param>
/// <param name="Clip">The pixels outside which it is not seen.</param>
/// <param name="Scale">Its canvas's pixels to a layout unit.</param>
/// <param name="TakesPointer">Whether both it and the groups above it block rays.</param>
public readonly record struct DrawItem(Graphic Graphic, float Alpha, Rect Clip, float Scale, bool TakesPointer);

/// <summary>The graphics of all canvases, back to front. Collecting them allocates nothing once the list has grown.</summary>
public sealed class DrawList
{
    private readonly List<DrawItem> _items = [];

    /// <param name="includeHidden">Also lists what is switched off, for a renderer that prepares it ahead.</param>
    /// <returns>Valid until the next call.</returns>
    public ReadOnlySpan<DrawItem> Collect(bool includeHidden = false)
    {
        _items.Clear();
        Canvas.FitAll();
        for (int i = 0; i < Canvas.All.Count; i++)
        {
            Canvas canvas = Canvas.All[i];
            if (canvas.RootCanvas == canvas)
            {
                var screen = new DrawItem(null!, 1f, new Rect(Vector2.Zero, Screen.Size), canvas.Scale, TakesPointer: true);
                Visit(canvas.SceneObject, screen, includeHidden);
            }
        }

        return CollectionsMarshal.AsSpan(_items);
    }

    private static Rect Overlap(Rect first, Rect second)
    {
        var min = Vector2.Max(first.Min, second.Min);
        return new Rect(min, Vector2.Max(Vector2.Min(first.Max, second.Max) - min, Vector2.Zero));
    }

    private void Visit(SceneObject element, DrawItem inherited, bool includeHidden)
    {
        if ((!element.IsActive && !includeHidden) || element.IsLeaving || element.Transform is not UIRect rect)
        {
            return;
        }

        if (element.Get<CanvasGroup>() is { } group)
        {
            inherited = inherited with
            {
                Alpha = inherited.Alpha * group.Alpha,
                TakesPointer = inherited.TakesPointer && group.BlocksRays,
            };
        }

        if (element.Get<Graphic>() is { Enabled: true } graphic)
        {
            _items.Add(inherited with { Graphic = graphic, TakesPointer = inherited.TakesPointer && graphic.BlocksRays });
        }

        if (element.Get<ScrollList>() is not null || element.Get<InputField>() is not null)
        {
            inherited = inherited with { Clip = Overlap(inherited.Clip, rect.WorldRect) };
        }

        for (int i = 0; i < rect.ChildCount; i++)
        {
            Visit(rect.Children[i].SceneObject, inherited, includeHidden);
        }
    }
}
