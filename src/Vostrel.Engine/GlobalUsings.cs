// Every folder of this project, and of those below it, is one namespace that the code uses freely.
global using Vostrel.Engine.Audio;
global using Vostrel.Engine.Controls;
global using Vostrel.Engine.Diagnostics;
global using Vostrel.Engine.Graphics;
global using Vostrel.Engine.Hosting;
global using Vostrel.Engine.Interaction;
global using Vostrel.Engine.Kit;
global using Vostrel.Engine.Layout;
global using Vostrel.Engine.Mathematics;
global using Vostrel.Engine.Network;
global using Vostrel.Engine.Platform;
global using Vostrel.Engine.Routines;
global using Vostrel.Engine.Scenes;
global using Vostrel.Engine.Serialization;
global using Vostrel.Engine.Storage;
global using Vostrel.Engine.Timing;
global using Vostrel.Engine.Typography;
