namespace Ambervane.Tools.Baking;

/// <summary>The <c>bake</c> command: runs the named bakers, or all of them, or lists their names.</summary>
internal static class Bake
{
    public static int Run(string[] names)
    {
        var bakers = typeof(Bake).Assembly.GetTypes()
            .Where(type => type.IsAssignableTo(typeof(IBaker)) && !type.IsAbstract)
            .Select(type => (IBaker)Activator.CreateInstance(type)!)
            .OrderBy(baker => baker.Stage).ThenBy(baker => baker.Name, StringComparer.Ordinal)
            .ToList();
        return Run(names, bakers, Environment.GetEnvironmentVariable("PATH"), Console.Out, Console.Error);
    }

    /// <param name="searchPath">Where to look for the programs that the bakers call, as the PATH variable lists them.</param>
    public static int Run(string[] names, IReadOnlyList<IBaker> bakers, string? searchPath, TextWriter output, TextWriter errors)
    {
        var known = bakers.Select(baker => baker.Name).ToList();
        if (names is ["--help" or "-h"])
        {
            output.WriteLine($"Usage: bake [name...], where a name is one of: {string.Join(", ", known)}. With none, all are baked.");
            return 0;
        }
        if (names.Except(known).FirstOrDefault() is { } unknown)
        {
            errors.WriteLine($"Nothing is baked under the name '{unknown}'. Choose from: {string.Join(", ", known)}.");
            return 2;
        }

        var chosen = bakers.Where(baker => names.Length == 0 || names.Contains(baker.Name)).ToList();
        if (!HasAllItNeeds(chosen, searchPath, errors)) return 1;
        foreach (var baker in chosen)
        {
            output.WriteLine(baker.Name);
            baker.Bake();
        }
        return 0;
    }

    /// <summary>Says which Debian packages to install for what is missing, so that a long bake does not fail halfway.</summary>
    private static bool HasAllItNeeds(List<IBaker> bakers, string? searchPath, TextWriter errors)
    {
        var missing = bakers.SelectMany(baker => baker.Needs).Distinct().Where(need => !need.IsMet(searchPath)).ToList();
        if (missing.Count == 0) return true;
        errors.WriteLine("Nothing was baked. Missing:");
        foreach (var need in missing) errors.WriteLine($"  {need.What}, from Debian's {need.Package}");
        errors.WriteLine($"Install them with: sudo apt-get install {string.Join(' ', missing.Select(need => need.Package).Distinct())}");
        return false;
    }
}
