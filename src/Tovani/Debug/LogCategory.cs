/*
 * Tags a log message by subject; General, being zero, is the default value.
 */
namespace Tovani.Utils;

public enum LogCategory { General, Cat, Plant, UI, Steamworks, Localization, AI, Physics, Audio, Network, Performance, Save, Test }
