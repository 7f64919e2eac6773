/*
 * Selects the Oscillator.Sample branch; a value without a case there plays as noise.
 */
namespace Tillvane.Game.Sounds;

public enum Waveform { Sine, Square, Triangle, Saw, Noise }
