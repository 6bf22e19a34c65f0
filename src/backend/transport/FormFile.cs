using Tarvex.Host.Files;
using Tarvex.Host.Images;
using Tarvex.Services.UI.DevConsole;
using Tarvex.Tools.Extensions;

namespace Tarvex.Services.DevTools.Request;

/// <summary>A file to attach to a form. Without a MIME type it takes the one of its name's extension, if that is known.</summary>
public sealed class FormFile
{
    public FormFile(byte[]? bytes, string? name, string? mimeType = null) => Init(bytes, name, mimeType);

    /// <summary>The sprite's own pixels as a PNG file.</summary>
    public FormFile(Sprite sprite, string? name = null)
        : this(sprite.GetSpecificTexture(), name)
    {
    }

    /// <summary>The whole texture as a PNG file.</summary>
    public FormFile(Texture? texture, string? name = null)
        : this(texture.DecompressTexture2D().GetBytes(), name)
    {
    }

    public FormFile(string path, string? name = null)
        : this(Read(path), name ?? System.IO.Path.GetFileName(path)) => Path = path;

    /// <summary>Set only for a file that came from the disk.</summary>
    public string? Path { get; }

    /// <summary>Null when the file could not be read; posting it then fails.</summary>
    public byte[]? Bytes { get; private set; }

    public string? Name { get; private set; }

    public string? MimeType { get; private set; }

    public void Init(byte[]? bytes, string? name, string? mimeType = null)
    {
        (Bytes, Name) = (bytes, name);
        MimeType = mimeType ?? name?.Split('.')[^1] switch
        {
            "png" => "image/png",
            "json" => "text/json",
            "assetbundle" => "text",
            _ => null,
        };
    }

    private static byte[]? Read(string path)
    {
        try
        {
            return StoredFile.Read(path) ?? throw new FileNotFoundException($"There is no file at {path}.", path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            TholmLog.Log(failure.Message);
            return null;
        }
    }
}
