// The game's subsystems, for every file here.
global using MotorBrawl.Arena;
global using MotorBrawl.Battle;
global using MotorBrawl.Framework;
global using MotorBrawl.Opponents;
global using MotorBrawl.Platform;
global using MotorBrawl.Screens;
global using MotorBrawl.Weapons;
