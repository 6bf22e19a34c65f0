/*
 * Gathers what a POST sends and turns it into the HTTP body. Callers fill it through AddField and
 * SetFile, and WebTransfer then calls Encode on a worker thread without a lock, so the filling
 * must be over before the transfer is created. Whether a file was set decides the encoding by
 * itself.
 */
using System.Text;

namespace Tarvex.Host.Web;

/// <summary>An HTML form: text fields in the order added and at most one file. With a file it travels as multipart.</summary>
public sealed class WebForm
{
    private const string UnknownMediaType = "application/octet-stream";

    private readonly List<KeyValuePair<string, string>> _fields = [];
    private FormPart? _file;

    public void AddField(string name, string value) => _fields.Add(new(name, value));

    public void SetFile(string field, byte[] bytes, string fileName, string? mediaType) =>
        _file = new FormPart(field, bytes, fileName, mediaType ?? UnknownMediaType);

    internal HttpContent Encode()
    {
        if (_file is null)
        {
            return new FormUrlEncodedContent(_fields);
        }

        // Part headers go out as Latin-1 unless told otherwise, which would spoil names in other
        // scripts.
        var content = new MultipartContent("form-data") { HeaderEncodingSelector = static (_, _) => Encoding.UTF8 };
        content.Add(_file.Encode());
        foreach ((string name, string value) in _fields)
        {
            content.Add(new FormPart(name, Encoding.UTF8.GetBytes(value)).Encode());
        }

        return content;
    }

    private sealed record FormPart(string Field, byte[] Bytes, string? FileName = null, string? MediaType = null)
    {
        public ByteArrayContent Encode()
        {
            var content = new ByteArrayContent(Bytes);
            string file = FileName is null ? "" : $"; filename=\"{Escape(FileName)}\"";
            // Added without validation so that the quoted text stays as built: the file name
            // a"b.png goes out as filename="a%22b.png". A plain field has no file name and gets
            // only its name.
            content.Headers.TryAddWithoutValidation("Content-Disposition", $"form-data; name=\"{Escape(Field)}\"{file}");
            if (MediaType is not null)
            {
                content.Headers.TryAddWithoutValidation("Content-Type", Escape(MediaType));
            }

            return content;
        }

        // As browsers do, so that no name can break out of its header.
        private static string Escape(string text) => text.Replace("\"", "%22").Replace("\r", "%0D").Replace("\n", "%0A");
    }
}
