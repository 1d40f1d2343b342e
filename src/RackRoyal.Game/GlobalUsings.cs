global using RackRoyal.Game;
global using RackRoyal.Game.Data;
global using RackRoyal.Game.UI.Kit;
