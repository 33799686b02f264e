global using System.Numerics;
global using ROdoz.Engine;
