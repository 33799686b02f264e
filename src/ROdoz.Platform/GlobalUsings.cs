global using ROdoz.Engine;
global using ROdoz.Engine.Storage;
