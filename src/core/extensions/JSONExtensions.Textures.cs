using Tarvex.Host.Images;
using Tarvex.Libs.JSON;

namespace Tarvex.Tools.Extensions;

public static partial class JSONExtensions
{
    private const string TextureMember = "texture";

    /// <summary>The texture's size, and its PNG in Base64.</summary>
    public static JSONObject ConvertToJSON(this Texture texture) => new()
    {
        { "width", texture.Width },
        { "height", texture.Height },
        { TextureMember, Convert.ToBase64String(Png.Encode(texture)) },
    };

    /// <summary>The image, at its own size whatever the object says; null when the bytes are no image.</summary>
    /// <exception cref="FormatException">The text is not Base64.</exception>
    public static Texture? ConvertToTexture2D(this JSONObject json) =>
        Png.Decode(Convert.FromBase64String((string?)json[TextureMember] ?? ""));
}
