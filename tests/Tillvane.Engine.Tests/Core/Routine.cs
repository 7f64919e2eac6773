using System.Collections;

namespace Tillvane.Engine.Tests;

/// <summary>A behaviour that only hosts routines started by a test.</summary>
internal sealed class Routine : Behaviour
{
    public static Routine On(string name) => new GameObject(name).AddComponent<Routine>();
}
