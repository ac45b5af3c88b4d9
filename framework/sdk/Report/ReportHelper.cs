using System.Globalization;
using System.Reflection;
using System.Text;

namespace VantSDK;

/// <summary>A flat JSON form of an event record: every property with a non-empty value, each written as a text.</summary>
public static class ReportHelper
{
    private static readonly StringBuilder Builder = new();

    /// <summary>
    /// The record as one flat JSON object of quoted texts, skipping properties whose text is empty; the empty text
    /// for no record. Names and values are escaped, so a quote or a line break in a value keeps the object valid.
    /// </summary>
    public static string ToNewReportJsonProperties<T>(T? record) where T : class, NewReportJsonProperties
    {
        if (record is null)
            return "";
        Builder.Clear().Append('{');
        foreach (PropertyInfo property in record.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (property.GetIndexParameters().Length > 0)
                continue;
            string value = Convert.ToString(property.GetValue(record), CultureInfo.InvariantCulture) ?? "";
            if (value.Length == 0)
                continue;
            Builder.Append(ReportJson.Text(property.Name)).Append(':').Append(ReportJson.Text(value)).Append(',');
        }
        if (Builder[^1] == ',')
            Builder.Length--;
        return Builder.Append('}').ToString();
    }
}
