global using System.Numerics;
global using StyleShowdown.Engine;
global using Random = StyleShowdown.Engine.Randomness.Random;
global using Color = StyleShowdown.Engine.Rendering.Color;
