using System.Text.RegularExpressions;

namespace GameFramework;

public static partial class Utility
{
    /// <summary>Text helpers.</summary>
    public static class Text
    {
        private static readonly Regex MemberPrefix = new("^m_", RegexOptions.CultureInvariant);
        private static readonly Regex WordStart = new("((?<=[a-z])[A-Z]|[A-Z](?=[a-z]))", RegexOptions.CultureInvariant);

        /// <summary>The type's full name, followed by "." and the name when a name is given.</summary>
        public static string GetFullName<T>(string? name) => GetFullName(typeof(T), name);

        /// <summary>The type's full name, followed by "." and the name when a name is given.</summary>
        public static string GetFullName(Type type, string? name)
        {
            ArgumentNullException.ThrowIfNull(type);
            string fullName = type.FullName ?? type.Name;
            return string.IsNullOrEmpty(name) ? fullName : $"{fullName}.{name}";
        }

        /// <summary>
        /// The lines of a text: CR, LF and CR LF each end a line; a text ending in a line break has no empty last line.
        /// </summary>
        public static string[] SplitToLines(string? text)
        {
            if (string.IsNullOrEmpty(text))
                return [];
            var lines = new List<string>();
            int start = 0;
            for (int i = 0; i < text.Length; i++)
            {
                char c = text[i];
                if (c != '\r' && c != '\n')
                    continue;
                lines.Add(text[start..i]);
                if (c == '\r' && i + 1 < text.Length && text[i + 1] == '\n')
                    i++;
                start = i + 1;
            }
            if (start < text.Length)
                lines.Add(text[start..]);
            return lines.ToArray();
        }

        /// <summary>A field name made readable: "m_MaxHealth" becomes "Max Health".</summary>
        public static string FieldNameForDisplay(string? fieldName)
        {
            if (string.IsNullOrEmpty(fieldName))
                return "";
            string name = MemberPrefix.Replace(fieldName, "");
            return WordStart.Replace(name, " $1").TrimStart();
        }
    }
}
