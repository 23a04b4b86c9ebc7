namespace Ambervane.Tools.Baking;

/// <summary>The <c>bake</c> command: runs the named bakers, or all of them.</summary>
internal static class Bake
{
    public static int Run(string[] names)
    {
        var bakers = typeof(Bake).Assembly.GetTypes()
            .Where(type => type.IsAssignableTo(typeof(IBaker)) && !type.IsAbstract)
            .Select(type => (IBaker)Activator.CreateInstance(type)!)
            .OrderBy(baker => baker.Stage).ThenBy(baker => baker.Name, StringComparer.Ordinal)
            .ToList();
        var known = bakers.Select(baker => baker.Name).ToList();
        if (names.Except(known).FirstOrDefault() is { } unknown)
        {
            Console.Error.WriteLine($"Nothing is baked under the name '{unknown}'. Choose from: {string.Join(", ", known)}.");
            return 2;
        }

        foreach (var baker in bakers.Where(baker => names.Length == 0 || names.Contains(baker.Name)))
        {
            Console.WriteLine(baker.Name);
            baker.Bake();
        }
        return 0;
    }
}
