namespace Ambervane.Game.Scenes;

internal static class Materials
{
    public static Material Jade => Resources.Shared("Jade", name => new Material(name, Shader.Find("Jade")));

    public static Material Highlight => Resources.Shared("Outline_JadeJewelry_1", name => new Material(name, Shader.Find("Highlight")));

    /// <summary>Adds its light to what lies behind, with no shader: one would copy the whole sprite off-screen first.</summary>
    public static Material Flash => Resources.Shared("Flash", name =>
    {
        var material = new Material(name);
        material.SetInt("_SourceBlend", (int)BlendFactor.One);
        material.SetInt("_DestinationBlend", (int)BlendFactor.One);
        material.SetInt("_BlendOp", (int)BlendOperation.Add);
        return material;
    });

    /// <summary>Shows a shell as the sharper picture of its crust, chipped where it has been ground away.</summary>
    public static Material Shell(string crustName)
    {
        var (shell, crust) = (Sprite.Load($"Stones/shell_{crustName}"), Sprite.Load($"Stones/crust_{crustName}"));
        return Resources.Shared($"Shell_{crustName}", name =>
        {
            var material = new Material(name, Shader.Find("Shell"))
            {
                Resolution = crust.PixelsPerUnit / shell.PixelsPerUnit,
                Reach = 12,
                Untouched = crust.Texture,
            };
            material.SetTexture("_Crust", crust.Texture);
            return material;
        });
    }
}
