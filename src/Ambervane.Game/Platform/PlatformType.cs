/*
 * Names the platforms; None comes first and is therefore the default value.
 */
namespace Ambervane.Game.Platform;

public enum PlatformType { None, Editor, TapTap, Steam }
