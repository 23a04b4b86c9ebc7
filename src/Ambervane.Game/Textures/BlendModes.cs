/*
 * Lists blend modes, numbered from 0 for Opaque to 9 for SoftLightApproximation.
 */
namespace CustomBlendModes;

public enum BlendModes
{
    Opaque,
    Add,
    Multiply,
    Screen,
    Overlay,
    Darken,
    Lighten,
    Subtract,
    HardLightApproximation,
    SoftLightApproximation,
}
