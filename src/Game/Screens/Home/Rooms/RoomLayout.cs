using Pelunor.Engine.Assets;
using Pelunor.Framework.Json;
using Pelunor.Framework.Resources;
using Pelunor.Game.Modules.Rooms;

namespace Pelunor.Game.Screens.Home.Rooms;
