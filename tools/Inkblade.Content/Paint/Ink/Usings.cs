global using V = System.Numerics.Vector2;
