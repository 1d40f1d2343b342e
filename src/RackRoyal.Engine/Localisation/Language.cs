namespace RackRoyal.Engine.Localisation;

/// <summary>A language of the term table, named in its own words.</summary>
public sealed record Language(string Code, string Name)
{
    /// <summary>Reads a column heading: <c>English [en]</c>, or a code alone.</summary>
    internal static Language FromHeading(string heading) =>
        heading.Trim().TrimEnd(']').Split('[', StringSplitOptions.TrimEntries) is [var name, var code]
            ? new(code, name)
            : new(heading, heading);
}
