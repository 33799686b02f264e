global using System.Diagnostics;
global using System.Numerics;
global using ROdoz.Driver;
global using ROdoz.Engine;
global using ROdoz.Game.App;
global using ROdoz.Game.UI;
global using ROdoz.Journeys;
