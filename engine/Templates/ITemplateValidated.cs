namespace Easel.Templates;

/// <summary>A component that checks itself once a template holding it has been built.</summary>
public interface ITemplateValidated
{
    /// <summary>Problems found, each a short sentence; none when the component is sound.</summary>
    IEnumerable<string> Validate();
}
