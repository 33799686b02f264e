global using System.Numerics;
global using ROdoz.Driver;
global using ROdoz.Engine;
global using ROdoz.Engine.Controls;
global using ROdoz.Engine.Widgets;
global using ROdoz.Game.App;
global using ROdoz.Game.Entry;
global using ROdoz.Game.UI;
global using Kind = ROdoz.Game.UI.ROdozUIManager.Kind;
