namespace Ambervane.Tools.Baking;

/// <summary>Makes one share of content/, the same bytes each time.</summary>
internal interface IBaker
{
    /// <summary>What to type after <c>bake</c> to run this baker alone.</summary>
    string Name { get; }

    /// <summary>Bakers that build on the output of others take a later stage.</summary>
    int Stage => 0;

    /// <summary>What it takes from the system, all checked before any baker starts.</summary>
    IReadOnlyList<Need> Needs => [];

    void Bake();
}
