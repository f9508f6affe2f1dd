global using Limber.Core;
global using Limber.Gameplay;
global using Limber.Level;
global using Limber.Meta;
global using Limber.Services;
