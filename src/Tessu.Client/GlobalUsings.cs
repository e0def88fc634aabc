global using Tessu.Core;
global using Tessu.Engine.Input;
global using Tessu.Engine.Platform;
