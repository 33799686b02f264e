global using System.Numerics;
global using ROdoz.Engine;
global using ROdoz.Engine.Controls;
global using ROdoz.Engine.Rendering;
global using ROdoz.Engine.Widgets;
