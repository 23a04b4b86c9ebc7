/*
 * Names the languages between which LocalizationManager.GetText picks a table column.
 */
namespace Ambervane.Game.Localization;

public enum Language { SimplifiedChinese, TraditionalChinese, English }
