using System.Globalization;
using System.Text;

namespace GameFramework;

/// <summary>
/// The scanner of one JSON read. Lenient by design: line breaks are ignored, keys may be unquoted, a comma may
/// stand before a closing bracket and a missing closing bracket at the end is accepted. Text values understand
/// the JSON escapes; a backslash before any other character is kept as it is, as older files hold it.
/// </summary>
internal sealed class JsonHelper
{
    private const int End = -1;
    // Deeper nesting than any stored file has is damage, and must not overflow the stack.
    private const int MaxDepth = 512;

    private string _text = "";
    private int _length;
    private int _position;
    private int _current = End;
    private int _depth;
    private int _keyStop = End;

    /// <summary>
    /// After <see cref="GetJsonData"/>: every object, array and text was closed and only blanks follow the root.
    /// The lenient reading accepts a text cut short; a caller that must not take half a document checks this.
    /// </summary>
    public bool IsWholeDocument { get; private set; }

    /// <summary>The root node of a cleaned text.</summary>
    /// <exception cref="JsonTextException">The text holds no readable object or array.</exception>
    public JsonData GetJsonData(string text)
    {
        _text = text;
        _length = text.Length;
        _position = 0;
        _depth = 0;
        IsWholeDocument = true;
        _current = NextSignificant();
        JsonData root = _current switch
        {
            '{' => ParseObject(),
            '[' => ParseArray(),
            End => throw Failure("the text holds no JSON value"),
            _ => throw Failure($"the text starts with '{(char)_current}', not with '{{' or '['"),
        };
        if (_text.AsSpan(_position).TrimStart(" \t\r\n").Length > 0)
            IsWholeDocument = false;
        return root;
    }

    /// <summary>The character at the position, passing over line breaks; <see cref="End"/> at the end.</summary>
    private int NextChar()
    {
        while (_position < _length)
        {
            char c = _text[_position++];
            if (c != '\n' && c != '\r')
                return c;
        }
        return End;
    }

    /// <summary>As <see cref="NextChar"/>, also passing over blanks; running off the end over blanks is a failure.</summary>
    private int NextSignificant()
    {
        bool passedBlank = false;
        while (_position < _length)
        {
            char c = _text[_position++];
            if (c == ' ')
                passedBlank = true;
            else if (c != '\n' && c != '\r')
                return c;
        }
        return passedBlank ? throw Failure("the text ends inside a value") : End;
    }

    private JsonData ParseObject()
    {
        Enter();
        var node = new JsonData();
        node.SetType(DataType.OBJECT);
        while (_current != '}' && _position < _length)
        {
            if (_current == End)
                break;
            if (_current != ',')
            {
                string key = ReadKey().Trim();
                if (key.Length == 0)
                {
                    if (_keyStop == '}')
                        _current = '}';
                    break;
                }
                node.SetValue(key, ParseValue());
            }
            _current = NextSignificant();
        }
        if (_current != '}')
            IsWholeDocument = false;
        _depth--;
        return node;
    }

    /// <summary>From the current character up to ":", without quotation marks or "{"; stops early at "}" or the end.</summary>
    private string ReadKey()
    {
        var key = new StringBuilder();
        int c = _current;
        for (; c != ':' && c != '}' && c != End; c = NextChar())
        {
            if (c != '"' && c != '{')
                key.Append((char)c);
        }
        _keyStop = c;
        return key.ToString();
    }

    private JsonData? ParseValue()
    {
        _current = NextSignificant();
        return _current switch
        {
            '{' => ParseObject(),
            '[' => ParseArray(),
            _ => ParseScalar(),
        };
    }

    private JsonData ParseArray()
    {
        Enter();
        var elements = new List<JsonData?>();
        while (true)
        {
            _current = NextSignificant();
            if (_current == End)
                IsWholeDocument = false;
            if (_current is ']' or End)
                break;
            if (_current == '{')
                elements.Add(ParseObject());
            else if (_current == '[')
                elements.Add(ParseArray());
            else if (_current == '}')
                // The scalar rule would step back onto this bracket and read it again for ever.
                throw Failure("'}' closes an array");
            else if (_current != ',' && ParseScalar() is { } scalar)
                elements.Add(scalar);
        }
        var node = new JsonData();
        node.SetValue(elements);
        _depth--;
        return node;
    }

    private JsonData? ParseScalar()
    {
        object? value;
        switch (_current)
        {
            case '"':
                value = ReadText();
                break;
            case 't' or 'T' or 'f' or 'F':
                // Trimmed, so that blanks before a closing bracket do not turn true into false.
                value = ((char)_current + ReadBareToken()).Trim().ToLowerInvariant() == "true";
                break;
            case 'n' or 'N':
                ReadBareToken();
                return null;
            default:
                string token = (_current == End ? "" : ((char)_current).ToString()) + ReadBareToken();
                if (token is "}" or "]")
                {
                    _position--;
                    return null;
                }
                if (!double.TryParse(token.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out double number))
                    throw Failure($"'{token.Trim()}' is not a number");
                value = number;
                break;
        }
        var node = new JsonData();
        node.SetValue(value);
        return node;
    }

    /// <summary>A quoted text up to the closing quotation mark or the end, with JSON escapes read.</summary>
    private string ReadText()
    {
        var text = new StringBuilder();
        int c = NextChar();
        for (; c != '"' && c != End; c = NextChar())
        {
            if (c == '\\' && ReadEscape(text))
                continue;
            text.Append((char)c);
        }
        if (c == End)
            IsWholeDocument = false;
        return text.ToString();
    }

    /// <summary>Reads the escape after a backslash into the text; false, consuming nothing, when none follows.</summary>
    private bool ReadEscape(StringBuilder text)
    {
        if (_position >= _length)
            return false;
        char escape = _text[_position];
        char? plain = escape switch
        {
            '"' => '"',
            '\\' => '\\',
            '/' => '/',
            'b' => '\b',
            'f' => '\f',
            'n' => '\n',
            'r' => '\r',
            't' => '\t',
            _ => null,
        };
        if (plain is { } c)
        {
            text.Append(c);
            _position++;
            return true;
        }
        if (escape == 'u' && _position + 5 <= _length
            && ushort.TryParse(_text.AsSpan(_position + 1, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out ushort unit))
        {
            text.Append((char)unit);
            _position += 5;
            return true;
        }
        return false;
    }

    /// <summary>
    /// Characters up to a quotation mark, ",", "}", "]" or the end. The quotation mark or comma is consumed;
    /// a closing bracket is left for the enclosing object or array.
    /// </summary>
    private string ReadBareToken()
    {
        var token = new StringBuilder();
        for (int c = NextChar(); c != End; c = NextChar())
        {
            if (c is '"' or ',')
                break;
            if (c is '}' or ']')
            {
                _position--;
                break;
            }
            token.Append((char)c);
        }
        return token.ToString();
    }

    private void Enter()
    {
        if (++_depth > MaxDepth)
            throw Failure($"nesting is deeper than {MaxDepth}");
    }

    private JsonTextException Failure(string reason) => new($"{reason} (at character {_position} of {_length})");
}

/// <summary>Why a JSON text gave no result.</summary>
internal sealed class JsonTextException(string message) : Exception(message);
