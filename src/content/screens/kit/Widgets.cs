using GhoulDash.Content.Modelling;
using Tarvex.Host.Images;
using Tarvex.Host.UI;

namespace GhoulDash.Content.Screens;

/// <summary>
/// The pieces that every screen is built from, in the game's one style. Only keys, veils, panels and fields take the pointer.
/// <c>root.AddDialog("标题", 600, 500, Close).AddButton("Ok", "确定", Icons.Check, Tone.Green, Place.Bottom(0, 120, 300, 104), Close)</c>
/// </summary>
internal static class Widgets
{
    /// <summary>How far the middle of a key's face lies above that of its rectangle.</summary>
    public const float KeyRise = 6f;

    extension(SceneObject parent)
    {
        public SceneObject AddBox(string name, Place place)
        {
            SceneObject box = parent.AddUIChild(name);
            place.ApplyTo(box.UIRect);
            return box;
        }

        public Image AddImage(string name, Sprite? sprite, Place place) =>
            parent.AddBox(name, place).Add(new Image { Sprite = sprite, BlocksRays = false });

        /// <summary>An image for other elements to go on.</summary>
        public SceneObject AddPlate(string name, Sprite sprite, Place place) => parent.AddImage(name, sprite, place).SceneObject;

        /// <summary>White, contoured lettering on one line, which shrinks rather than leave its place.</summary>
        public Text AddLabel(string name, string text, float size, Place place, TextAlign align = TextAlign.Middle) =>
            parent.AddBox(name, place).Add(new Text
            {
                Value = text,
                FontSize = size,
                Horizontal = align,
                Fit = TextFit.Shrink,
                OutlineColor = Palette.Contour,
                OutlineWidth = 1.2f + (size * 0.068f),
                ShadowDepth = size * 0.07f,
            });

        /// <summary>Dark, wrapped text for parchment and cards.</summary>
        public Text AddBodyText(string name, string text, float size, Place place, TextAlign align = TextAlign.Middle) =>
            parent.AddBox(name, place)
                .Add(new Text { Value = text, FontSize = size, Horizontal = align, Fit = TextFit.Wrap, Color = Palette.BodyText });

        /// <summary>A blank key that sinks under the pointer. Without a <see cref="Button"/>, its parent gets the clicks.</summary>
        public SceneObject AddKey(string name, Tone tone, Place place)
        {
            Image face = parent.AddBox(name, place).Add(new Image { Sprite = Surfaces.Key(tone) });
            return face.SceneObject.Add(new KeyLook(face, tone)).SceneObject;
        }

        /// <summary>A blank key with a <see cref="Button"/>.</summary>
        public SceneObject AddButton(string name, Tone tone, Place place, Action onClick)
        {
            SceneObject key = parent.AddKey(name, tone, place);
            key.Add<Button>().Clicked.AddListener(onClick);
            return key;
        }

        public SceneObject AddButton(string name, Sprite icon, Tone tone, Place place, Action onClick)
        {
            SceneObject key = parent.AddButton(name, tone, place, onClick);
            float side = place.Size.Y * 0.62f;
            key.AddImage("Icon", icon, Place.Middle(0f, KeyRise, side, side));
            return key;
        }

        public SceneObject AddButton(string name, string caption, Sprite icon, Tone tone, Place place, Action onClick)
        {
            SceneObject key = parent.AddButton(name, tone, place, onClick);
            key.AddCaption(caption, icon, place.Size.Y);
            return key;
        }

        /// <summary>The pictogram and the words on a key of that height.</summary>
        public void AddCaption(string caption, Sprite icon, float height)
        {
            float side = height * 0.58f;
            float inset = height * 0.22f;
            parent.AddImage("Icon", icon, Place.Left(inset + (side / 2f), KeyRise, side, side));
            parent.AddLabel("Caption", caption, height * 0.36f, Place.Fill(inset + side + 6f, 0f, inset * 1.2f, (KeyRise * 2f) + 2f));
        }

        public SceneObject AddRibbon(string title, Tone tone, Place place)
        {
            SceneObject ribbon = parent.AddPlate("Ribbon", Surfaces.Ribbon(tone), place);
            float height = place.Size.Y;
            ribbon.AddLabel("Title", title, height * 0.43f, Place.Fill(height * 0.7f, 0f, height * 0.7f, height * 0.25f));
            return ribbon;
        }

        /// <summary>Darkens all that is behind, and keeps the pointer from it.</summary>
        public SceneObject AddVeil() => parent.AddUIChild("Veil").Add(new Image { Color = Palette.Veil }).SceneObject;

        /// <summary>A framed sheet of parchment. Its content keeps 40 from the sides and 60 from the bottom.</summary>
        public SceneObject AddPanel(Place place) =>
            parent.AddBox("Panel", place).Add(new Image { Sprite = Surfaces.Panel }).SceneObject;

        /// <summary>A titled panel that pops up over a veil. Answers the panel, whose content begins 90 below its top.</summary>
        /// <param name="onClose">With one, the panel has a close button in its corner.</param>
        public SceneObject AddDialog(string title, float width, float height, Action? onClose = null, Tone? tone = null)
        {
            // A dialog of its own, not a screen's, comes and goes as a screen does.
            if (parent.Get<UIPanel>() is null)
            {
                parent.Add<FadesIn>();
                ScreenLeaving.Add(parent);
            }

            parent.AddVeil();
            SceneObject panel = parent.AddPanel(Place.Middle(0f, -20f, width, height));
            panel.Add(ScreenMotion.Pop(from: 0.8f));
            panel.AddRibbon(title, tone ?? Tone.Orange, Place.Top(0f, -10f, MathF.Min(width - 170f, 460f), 120f));
            if (onClose is not null)
            {
                panel.AddButton("Close", Icons.Close, Tone.Red, Place.TopRight(-36f, -24f, 84f, 88f), onClose);
            }

            return panel;
        }

        public InputField AddInputField(string name, string placeholder, Place place, int maxLength = 200)
        {
            SceneObject well = parent.AddBox(name, place).Add(new Image { Sprite = Surfaces.Well }).SceneObject;
            Place line = Place.Fill(18f, 4f, 18f, 0f);
            Text hint = well.AddBodyText("Placeholder", placeholder, place.Size.Y * 0.42f, line, TextAlign.Start);
            Text label = well.AddBodyText("Text", "", place.Size.Y * 0.48f, line, TextAlign.Start);
            hint.Color = Tone.Cream.Deep;
            hint.Fit = label.Fit = TextFit.Shrink;
            return well.Add(new InputField { Label = label, Placeholder = hint.SceneObject, MaxLength = maxLength });
        }

        /// <summary>A slim mark that shows how far a list has been scrolled, on a track at the given place.</summary>
        public void AddScrollMark(ScrollList list, Place place)
        {
            float length = place.Size.Y * 0.4f;
            Image mark = parent.AddBox("Track", place).AddImage("Mark", Ornaments.Scrap, Place.Top(0f, 0f, place.Size.X, length));
            mark.Color = Tone.Gold.Light;
            mark.SceneObject.Add(new ScreenMotion((rect, _) => rect.AnchoredPosition =
                -Vector2.UnitY * ((length / 2f) + ((place.Size.Y - length) * Scalar.Progress(0f, list.MaxOffset, list.Offset)))));
        }

        /// <summary>A bar in its groove. Answers the bar, whose fill amount is the caller's to set.</summary>
        public Image AddBar(string name, Tone tone, Place place)
        {
            parent.AddImage("Groove", Surfaces.Groove, place);
            return parent.AddImage(name, Surfaces.Bar(tone), place with { Size = place.Size - new Vector2(8f) });
        }
    }
}
