global using System.Numerics;
global using Raylib_cs;
global using ROdoz.Engine;
global using ROdoz.Engine.Audio;
global using ROdoz.Engine.Controls;
global using ROdoz.Engine.Rendering;
global using Color = ROdoz.Engine.Color;
global using Material = ROdoz.Engine.Rendering.Material;
global using Mesh = ROdoz.Engine.Rendering.Mesh;
