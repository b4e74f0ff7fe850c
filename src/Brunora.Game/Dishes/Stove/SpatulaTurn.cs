using System.Numerics;

namespace Brunora.Game.Dishes.Stove;

/// <summary>
/// How a frying scene's spatula turns the food in the pan (see <see cref="StoveScene.TurnInPan"/>).
/// Times are seconds, positions and progress-bar starts local canvas units.
/// </summary>
/// <param name="SpatulaAt">Where in the pan the spatula dips in.</param>
/// <param name="SpatulaSibling">Its place among the pan's children, so it shows under the food.</param>
/// <param name="Flick">The angles the spatula flicks to.</param>
/// <param name="FlickSeconds">One leg of the flick.</param>
/// <param name="FlickLegs">Legs of the flick, there and back.</param>
/// <param name="SquashDelay">From the dip to the food squashing flat.</param>
/// <param name="SquashSeconds">The squash, and the same again to come back.</param>
/// <param name="SecondSideSeconds">The second side's frying.</param>
/// <param name="FillFrom">Where the bar's fill starts for the second side.</param>
/// <param name="MarkerFrom">Where the bar's marker starts for the second side.</param>
public readonly record struct SpatulaTurn(Vector3 SpatulaAt, int SpatulaSibling, Vector3 Flick, float FlickSeconds, int FlickLegs,
    float SquashDelay, float SquashSeconds, float SecondSideSeconds, float FillFrom, float MarkerFrom);
