namespace Tillvane.Engine;

/// <summary>What a tween drives; a new move / scale / rotate / alpha / colour replaces a playing one of its kind.</summary>
internal enum TweenKind { Move, Scale, Rotate, Alpha, Colour, Value }
