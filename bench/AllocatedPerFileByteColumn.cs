/*
 * Divides the bytes a benchmark call allocates by the size of the file it reads, so 1.000 means
 * one byte allocated for each file byte. Both GetValue overloads end in the one that takes a
 * style, which formats the ratio the same way whatever the style.
 */
using System.Globalization;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace RiduruvOzazeziz.Bench;

/// <summary>A column of the bytes a call allocates for each byte of the file it reads, beside the memory diagnoser's columns.</summary>
internal sealed class AllocatedPerFileByteColumn(long fileBytes) : IColumn
{
    public string Id => nameof(AllocatedPerFileByteColumn);

    public string ColumnName => "Alloc / file";

    public bool AlwaysShow => true;

    public ColumnCategory Category => ColumnCategory.Custom;

    public int PriorityInCategory => 0;

    public bool IsNumeric => true;

    public UnitType UnitType => UnitType.Dimensionless;

    public string Legend => $"Bytes allocated per call for each byte of the {fileBytes:N0}-byte file";

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

    public bool IsAvailable(Summary summary) => true;

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, summary.Style);

    /// <summary>
    /// For example, 1,500 bytes allocated over a 1,000-byte file gives 1.500. The cast keeps the
    /// fraction, and a missing report or byte count gives a question mark.
    /// </summary>
    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) =>
        summary[benchmarkCase]?.GcStats.GetBytesAllocatedPerOperation(benchmarkCase) is { } bytes
            ? (bytes / (double)fileBytes).ToString("0.000", CultureInfo.InvariantCulture)
            : "?";
}
