global using System;
global using System.Collections;
global using System.Collections.Generic;
global using Vantrel.Engine.Core;
global using Vantrel.Engine.Input;
global using Vantrel.Engine.Platform;
global using Vantrel.Engine.Rendering;
global using Vantrel.Engine.Scenes;
// The engine's own types win over System's namesakes in game code.
global using Debug = Vantrel.Engine.Platform.Debug;
global using Object = Vantrel.Engine.Core.Object;
global using Random = Vantrel.Engine.Core.Random;
