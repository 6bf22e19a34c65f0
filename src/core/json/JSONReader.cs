using System.Globalization;
using System.Text;

namespace Tarvex.Libs.JSON;

/// <summary>
/// One lenient pass over a JSON text. Names and words need no quotes, either bracket closes any container, and a text that
/// breaks off gives the container it broke off in.
/// </summary>
internal sealed class JSONReader(string text)
{
    private const int MaxDepth = 512;
    private const int CodeUnitDigits = 4;

    // A document may arrive wrapped in one pair of quotes.
    private readonly string _text = text is ['"', .. var inner, '"'] ? inner : text;
    private readonly Stack<JSONNode> _open = [];
    private readonly StringBuilder _token = new();
    private JSONNode? _current;
    private string _name = "";
    private bool _tokenIsQuoted;
    private int _position;

    public JSONNode? Read()
    {
        while (_position < _text.Length)
        {
            Take(_text[_position++]);
        }

        return _current;
    }

    private static FormatException Failure(string reason) => new("JSON Parse: " + reason);

    private static JSONNode? ParseElement(string token, bool isQuoted)
    {
        if (isQuoted)
        {
            return new JSONString(token);
        }

        return token.ToLowerInvariant() switch
        {
            "true" => new JSONBool(true),
            "false" => new JSONBool(false),
            JSONNull.Text => null,
            _ => JSONNode.TryParseNumber(token, out double number) ? new JSONNumber(number) : new JSONString(token),
        };
    }

    private void Take(char character)
    {
        switch (character)
        {
            case '{':
                Open(new JSONObject());
                break;
            case '[':
                Open(new JSONArray());
                break;
            case '}' or ']':
                Close();
                break;
            case ':':
                StartToken(name: _token.ToString());
                break;
            case ',':
                StoreToken();
                break;
            case '"':
                ReadQuoted();
                break;
            case '\\':
                _position++;
                break;
            case not (' ' or '\t' or '\r' or '\n'):
                _token.Append(character);
                break;
        }
    }

    private void Open(JSONNode container)
    {
        if (_open.Count == MaxDepth)
        {
            throw Failure($"Nesting is deeper than {MaxDepth} levels");
        }

        _open.Push(container);
        _current?.Add(_name, container);
        _current = container;
        _name = "";
        _token.Clear();
    }

    private void Close()
    {
        if (!_open.TryPop(out _))
        {
            throw Failure("Too many closing brackets");
        }

        StoreToken();
        if (_open.TryPeek(out JSONNode? parent))
        {
            _current = parent;
        }
    }

    private void StoreToken()
    {
        if (_token.Length > 0 || _tokenIsQuoted)
        {
            JSONNode container = _current ?? throw Failure("A value stands outside any object or array");
            container.Add(_name, ParseElement(_token.ToString(), _tokenIsQuoted));
        }

        StartToken(name: "");
    }

    private void StartToken(string name)
    {
        _name = name;
        _token.Clear();
        _tokenIsQuoted = false;
    }

    private void ReadQuoted()
    {
        _tokenIsQuoted = true;
        for (char character = NextQuoted(); character != '"'; character = NextQuoted())
        {
            if (character is not ('\r' or '\n'))
            {
                _token.Append(character == '\\' ? ReadEscape() : character);
            }
        }
    }

    private char NextQuoted() =>
        _position < _text.Length ? _text[_position++] : throw Failure("Quotation marks seems to be messed up.");

    private char ReadEscape() => NextQuoted() switch
    {
        't' => '\t',
        'r' => '\r',
        'n' => '\n',
        'b' => '\b',
        'f' => '\f',
        'u' => ReadCodeUnit(),
        char other => other,
    };

    private char ReadCodeUnit()
    {
        ReadOnlySpan<char> rest = _text.AsSpan(_position);
        if (rest.Length < CodeUnitDigits
            || !ushort.TryParse(rest[..CodeUnitDigits], NumberStyles.AllowHexSpecifier, null, out ushort unit))
        {
            throw Failure(@"\u must be followed by four hexadecimal digits");
        }

        _position += CodeUnitDigits;
        return (char)unit;
    }
}
