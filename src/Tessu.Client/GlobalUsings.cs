global using Tessu.Core;
global using Tessu.Engine.Input;
global using Tessu.Engine.Platform;
global using Tessu.Content;
global using Tessu.Engine.Assets;
global using Tessu.Engine.Rendering;
