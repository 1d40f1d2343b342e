global using CueSolo.PlayCore.Physics;
global using RackRoyal.Game;
global using RackRoyal.Game.Battle;
global using RackRoyal.Game.Data;
global using RackRoyal.Game.UI.Kit;
