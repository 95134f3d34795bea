// What nearly every screen is made of.
global using System.Numerics;
global using Pelunor.Engine;
global using Pelunor.Engine.Animation;
global using Pelunor.Engine.Drawing;
global using Pelunor.Engine.Input;
global using Pelunor.Engine.Scene;
global using Pelunor.Engine.Text;
global using Pelunor.Engine.Widgets;
global using Pelunor.Framework.Localization;
global using Pelunor.Framework.Screens;
global using Pelunor.Game.Screens.Boot;
global using Pelunor.Game.Screens.Common;
global using Pelunor.Game.Screens.Common.Components;
global using Pelunor.Game.Screens.Common.Widgets;
global using SkiaSharp;
global using static Pelunor.Framework.Localization.LocalizedUtil;
