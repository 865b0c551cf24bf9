/*
 * Names the orientations a host can hold; Screen reports Portrait without one.
 */
namespace Stratum.Engine;

public enum ScreenOrientation
{
    Portrait,
    Landscape,
}
