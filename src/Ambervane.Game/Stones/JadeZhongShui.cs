namespace Ambervane.Game.Stones;

/// <summary>The grade of seed water, best first: glass, glutinous, bean.</summary>
public enum JadeZhongShui { Bo, Nuo, Dou }
