using System.Globalization;
using System.Text;
using Tarvex.Libs.JSON;

namespace Tarvex.Tools.Engine;

/// <summary>
/// One message as the log service wants it. It never changes, so its text is made once for all writes of its session.
/// </summary>
internal sealed class LogRecord : JSONObject
{
    private string? _text;

    public LogRecord(string message, string stackTrace, LogType type)
    {
        this["log"] = message;
        this["deviceId"] = Application.Device.UniqueIdentifier;
        this["deviceName"] = Application.Device.Model;
        this["service"] = Application.Manifest.Identifier;
        this["date"] = GameTime.Clock.GetUtcNow().UtcDateTime.ToString("O", CultureInfo.InvariantCulture);
        this["type"] = "app";
        this["logType"] = type.ToString().ToLowerInvariant();
        this["stackTrace"] = stackTrace;
        this["env"] = "prod";
        ByteCount = Encoding.UTF8.GetByteCount(ToString());
    }

    /// <summary>The length of its text in UTF-8.</summary>
    public int ByteCount { get; }

    public override void WriteToStringBuilder(StringBuilder builder, int indent, int indentIncrement, JSON_TEXTMODE mode)
    {
        if (_text is not null)
        {
            builder.Append(_text);
            return;
        }

        int start = builder.Length;
        base.WriteToStringBuilder(builder, 0, 0, JSON_TEXTMODE.Compact);
        _text = builder.ToString(start, builder.Length - start);
    }
}
