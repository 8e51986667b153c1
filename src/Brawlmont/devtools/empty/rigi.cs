using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>A behaviour with no steps: nothing builds it and nothing depends on it.</summary>
// Written verbatim: an all-lower-case type name is otherwise refused by the compiler's warning.
public class @rigi : Component
{
}
