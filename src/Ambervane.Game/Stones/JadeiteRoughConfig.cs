namespace Ambervane.Game.Stones;

/// <summary>The pools that a stone's jade is drawn from. Stones share it and never change it; the folders are for authoring only.</summary>
public sealed class JadeiteRoughConfig
{
    public string seedWaterFolder = "Assets/Textures/翡翠分层/种水层";
    public SeedWaterGroupConfig seedWaterGroup = new() { groupProbability = 0.9f, minCount = 2, maxCount = 4 };

    public string colorBandFolder = "Assets/Textures/翡翠分层/色带（b1dd6c）";
    public SpawnGroupConfig colorBandGroup = new() { groupProbability = 0.7f, minCount = 1, maxCount = 3 };

    public string crackFolder = "Assets/Textures/翡翠分层/杂裂层";
    public SpawnGroupConfig crackGroup = new() { groupProbability = 0.6f, minCount = 1, maxCount = 2 };
}
