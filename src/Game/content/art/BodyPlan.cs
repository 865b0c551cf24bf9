/// <summary>The kinds of body the skeleton generator builds.</summary>
internal enum BodyPlan { Walker, Swimmer, Flyer, Turtle, Fish, Ammonite }
