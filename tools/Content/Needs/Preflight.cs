namespace Pelunor.Content.Needs;

/// <summary>Tells before a build starts what it lacks, so that it neither stops halfway nor ends in a stack trace.</summary>
public static class Preflight
{
    /// <summary>One line that names what is missing and how to install it; null when nothing is.</summary>
    public static string? Refusal(IEnumerable<Builder> builders, ISystemLookup lookup)
    {
        var lacks = builders.Select(builder => (builder.Name, Missing: builder.Needs.Where(need => !need.IsPresent(lookup)).ToList()))
            .Where(builder => builder.Missing.Count > 0).ToList();
        if (lacks.Count == 0)
            return null;

        var what = lacks.Select(builder => $"{builder.Name} needs {string.Join(" and ", builder.Missing.Select(need => need.Thing))}");
        var packages = lacks.SelectMany(builder => builder.Missing).Select(need => need.Package).Distinct();
        return $"{string.Join("; ", what)}. On Debian: apt-get install {string.Join(' ', packages)}";
    }
}
