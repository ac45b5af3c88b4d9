namespace VantSDK.NewReport.JsonProperties;

/// <summary>What a tool's use cost; a <c>tools_use</c> record carries its name.</summary>
public enum ToolCostType
{
    UnlimitedUse = 0,
    AD = 1,
    UseCount = 2,
    Currency = 3,
}
