namespace Halvenor.Journeys;

static partial class Steps;
