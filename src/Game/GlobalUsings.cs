global using System.Numerics;
global using StyleShowdown.Engine;
global using Random = StyleShowdown.Engine.Random;
global using Color = StyleShowdown.Engine.Color;
