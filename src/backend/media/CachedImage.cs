using Tarvex.Host.Images;
using Tarvex.Libs.JSON;
using Tarvex.Tools.Extensions;

namespace Tarvex.Services.DevTools;

/// <summary>A packaged image: its file in Base64, and the query of the URL it came from.</summary>
public sealed class CachedImage() : JSONBasedClass
{
    public static readonly Vector2 PIVOT = new(0.5f, 0.5f);

    private string? _suffix;
    private string? _image64;
    private Sprite? _sprite;

    public CachedImage(JSONObject json)
        : this() => Init(json);

    public CachedImage(string? suffix, Sprite sprite)
        : this() => (_suffix, _sprite) = (suffix, sprite);

    public override void Init(JSONObject json) =>
        (_suffix, _image64, _sprite) = ((string?)json["suffix"], (string?)json["image64"], null);

    public override JSONObject ToJSON() => new() { { "suffix", _suffix }, { "image64", GetBase64() } };

    /// <summary>No suffix and an empty one are the same.</summary>
    public bool SuffixEquals(string? suffix) => (_suffix ?? "") == (suffix ?? "");

    /// <summary>Decoded at the first call.</summary>
    /// <exception cref="FormatException">The record holds no image.</exception>
    public Sprite GetSprite()
    {
        if (_sprite is null)
        {
            Texture texture = ImageExtensions.LoadTexture(Convert.FromBase64String(_image64 ?? ""))
                ?? throw new FormatException("The packaged image cannot be decoded.");
            _sprite = new Sprite(texture, texture.Area, PIVOT);
        }

        return _sprite;
    }

    private string? GetBase64() => _image64 ??= _sprite is null ? null : Convert.ToBase64String(_sprite.Texture.GetBytes());
}
