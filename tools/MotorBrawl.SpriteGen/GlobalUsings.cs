// The game's part tables that this generator links.
global using MotorBrawl.Battle;
global using MotorBrawl.Opponents;
global using MotorBrawl.Weapons;
