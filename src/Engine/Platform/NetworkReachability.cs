/*
 * Tells whether a network can be reached; the default value, zero, is NotReachable.
 */
namespace Stratum.Engine;

public enum NetworkReachability
{
    NotReachable,
    ReachableViaLocalAreaNetwork,
}
