global using Tessu.Core;
global using Tessu.Engine.Animation;
global using Tessu.Engine.Input;
global using Tessu.Engine.Platform;
global using Tessu.Content;
global using Tessu.Engine.Assets;
global using Tessu.Engine.Rendering;
global using Tessu.Maps;
