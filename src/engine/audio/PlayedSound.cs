namespace Lanfan.Engine;

/// <summary>The start of a clip: its address, its volume then, and the stage's real time in seconds.</summary>
public readonly record struct PlayedSound(string Name, float Volume, double RealTime);
