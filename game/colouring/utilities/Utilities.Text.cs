using System.Collections;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using GameFramework;

namespace RiduruvOzazeziz;

public static partial class Utilities
{
    /// <summary>A capital A to Z made small; every other character as it is.</summary>
    public static char CharToLower(char c) => c is >= 'A' and <= 'Z' ? (char)(c + 32) : c;

    /// <summary>The greatest common divisor of two numbers when it is 2 or more; 1 otherwise, and whenever the smaller is below 2.</summary>
    public static int GCD(int a, int b)
    {
        if (Math.Min(a, b) < 2)
            return 1;
        while (b != 0)
            (a, b) = (b, a % b);
        return a >= 2 ? a : 1;
    }

    /// <summary>Minutes and seconds as "mm:ss": 125.7 gives "02:05", 3600 gives "60:00".</summary>
    public static string FormatTimer(float elapsedTime)
    {
        int minutes = (int)Math.Floor(elapsedTime / 60.0);
        int seconds = (int)elapsedTime - 60 * minutes;
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1}", minutes.ToString("00", CultureInfo.InvariantCulture), seconds.ToString("00", CultureInfo.InvariantCulture));
    }

    /// <summary>The MD5 digest of the text's ASCII bytes, 32 lower-case hexadecimal digits.</summary>
    public static string CalculateMD5Hash(string input) => Convert.ToHexStringLower(MD5.HashData(Encoding.ASCII.GetBytes(input)));

    /// <summary>Every character XOR the low 16 bits of the key; applied twice it gives the text back.</summary>
    public static string EncryptDecrypt(string inText, int key)
    {
        var text = new StringBuilder(inText.Length);
        foreach (char c in inText)
            text.Append((char)(c ^ (ushort)key));
        return text.ToString();
    }

    /// <summary>
    /// JSON text of a dictionary, list, text, character, flag or number (numbers as invariant text); nested values
    /// likewise. Texts and keys are escaped and null is written as null. With <paramref name="addQuoteEscapes"/> every
    /// quotation mark and backslash is escaped once more, for JSON that travels inside a JSON text.
    /// </summary>
    public static string ConvertToJsonString(object? data, bool addQuoteEscapes)
    {
        var json = new StringBuilder();
        AppendJson(json, data);
        return addQuoteEscapes ? json.ToString().Replace("\\", "\\\\", StringComparison.Ordinal).Replace("\"", "\\\"", StringComparison.Ordinal) : json.ToString();
    }

    private static void AppendJson(StringBuilder json, object? data)
    {
        switch (data)
        {
            case null:
                json.Append("null");
                break;
            case string or char:
                json.Append(Json.ToJson(data.ToString()));
                break;
            case bool flag:
                json.Append(flag ? "true" : "false");
                break;
            case IDictionary map:
                json.Append('{');
                bool first = true;
                foreach (DictionaryEntry entry in map)
                {
                    if (!first)
                        json.Append(',');
                    first = false;
                    json.Append(Json.ToJson(Convert.ToString(entry.Key, CultureInfo.InvariantCulture))).Append(':');
                    AppendJson(json, entry.Value);
                }
                json.Append('}');
                break;
            case IEnumerable list:
                json.Append('[');
                bool firstItem = true;
                foreach (object? item in list)
                {
                    if (!firstItem)
                        json.Append(',');
                    firstItem = false;
                    AppendJson(json, item);
                }
                json.Append(']');
                break;
            default:
                json.Append(Convert.ToString(data, CultureInfo.InvariantCulture));
                break;
        }
    }

    /// <summary>Rows split at every line feed, fields at every delimiter; no quoting, empty fields and a last empty line kept.</summary>
    public static List<string[]> ParseCSVFile(string fileContents, char delimiter)
    {
        var rows = new List<string[]>();
        foreach (string line in fileContents.Split('\n'))
            rows.Add(line.Split(delimiter));
        return rows;
    }
}
